using Soccer.Game.Content.Match;

namespace Soccer.Game.Match;

// The goal-direction markers: a gold arrow on the grass in front of each goal, pointing into it.
// The group starts switched off; the controller switches it on for the user's kick-offs, and the
// marker whose reach touches the goal the user attacks shows its arrow for a few seconds.
public static class GoalMarkers
{
    private static Mesh? s_arrow;

    /// <summary>Builds both markers under one inactive group and hands the group to the controller.</summary>
    public static GameObject Create(CoreGame core)
    {
        var group = new GameObject("GoalIndicators");
        Marker(group.Transform, core, 1f);
        Marker(group.Transform, core, -1f);
        group.SetActive(false);
        core.goalIndicators = group;
        return group;
    }

    private static void Marker(Transform parent, CoreGame core, float end)
    {
        var marker = new GameObject(end > 0 ? "GoalIndicator_Own" : "GoalIndicator_Opponent", parent);
        marker.Transform.Position = new Vector3(0f, 0.03f, end * (PitchGeometry.HalfLength - 13f));
        marker.Transform.EulerAngles = new Vector3(0f, end > 0 ? 0f : 180f, 0f);
        // The reach runs from the arrow to just behind the goal line, where the goal's trigger is.
        marker.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 1f, 12f);
            c.Size = new Vector3(3f, 2f, 3f);
        });
        var arrow = new GameObject("Arrow", marker.Transform);
        arrow.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Mesh;
            r.Mesh = s_arrow ??= ArrowMesh();
            r.Material = new Material(new Color(1f, 0.78f, 0.18f, 0.9f), null, "goal-marker");
            r.Enabled = false;
        });
        marker.AddComponent<GoalIndicator>(g =>
        {
            g.child = arrow;
            g.core = core;
        });
    }

    // A flat arrow on the ground pointing along +Z, five metres long.
    private static Mesh ArrowMesh()
    {
        var m = new Mesh
        {
            Name = "goal-arrow",
            Vertices =
            [
                new(-0.5f, 0, 0), new(-0.5f, 0, 3), new(0.5f, 0, 3), new(0.5f, 0, 0),
                new(-1.4f, 0, 3), new(0, 0, 5), new(1.4f, 0, 3),
            ],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(0, 0), new(0.5f, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6],
        };
        m.RecalculateNormals();
        return m;
    }
}
