/*
 * Assembles the GoalDetermine judge under one root: marker points, five scoring areas, a flash
 * pane for each area and the goal icon. An area is a bare transform whose position is its centre
 * and whose scale is its size; Highlight reads both back, so the areas have to be built before
 * their panes. Positions are set in world space, which keeps the markers on the goal line at z = 0
 * wherever the core stands.
 */
using Soccer.Game.Modes;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.FreeKick;

// The judge's goal-mouth markers and scoring areas, the highlight panels that flash after a goal
// and the ring that marks where it went in. The goal line is z = 0 and the mouth opens toward -z.
public static class FreeKickGoal
{
    /// <summary>
    /// CornerX parts the middle from the side strips, HighY parts each strip into a low area and a
    /// corner, and TopY is the lower edge of the middle top area. The middle below TopY belongs to
    /// no area.
    /// </summary>
    public const float CornerX = 2.4f, HighY = 1.6f, TopY = 1.9f;

    public static GoalDetermine Create(Transform core, Transform poleLeft, Transform poleRight)
    {
        var root = new GameObject("GoalDetermine", core);
        var judge = root.AddComponent<GoalDetermine>(j =>
        {
            j._pointLeft = Point(root, "PointLeft", new Vector3(-GoalHalfWidth, 0f, 0f));
            j._pointRight = Point(root, "PointRight", new Vector3(GoalHalfWidth, 0f, 0f));
            j._pointUp = Point(root, "PointUp", new Vector3(0f, GoalHeight, 0f));
            j._pointDown = Point(root, "PointDown", Vector3.Zero);
            j._pointBack = Point(root, "PointBack", new Vector3(0f, 0f, GoalDepth));
            j._poleLeft = poleLeft;
            j._poleRight = poleRight;

            // Areas as seen by the kicker: the shooter's left is -x.
            float sideWidth = GoalHalfWidth - CornerX;
            // Centre 0.5 and depth 1.2 make each area run from z = -0.1, just in front of the
            // line, to 1.1 behind it.
            j._areaTop = Area(root, "AreaTop", new Vector3(0f, (TopY + GoalHeight) / 2f, 0.5f), new Vector3(CornerX * 2f, GoalHeight - TopY, 1.2f));
            // The centre lies half a strip beyond CornerX, so the area reaches exactly from
            // CornerX to the post.
            j._areaLeft = Area(root, "AreaLeft", new Vector3(-(CornerX + sideWidth / 2f), HighY / 2f, 0.5f), new Vector3(sideWidth, HighY, 1.2f));
            j._areaRight = Area(root, "AreaRight", new Vector3(CornerX + sideWidth / 2f, HighY / 2f, 0.5f), new Vector3(sideWidth, HighY, 1.2f));
            j._areaCornerLeft = Area(root, "AreaCornerLeft", new Vector3(-(CornerX + sideWidth / 2f), (HighY + GoalHeight) / 2f, 0.5f), new Vector3(sideWidth, GoalHeight - HighY, 1.2f));
            j._areaCornerRight = Area(root, "AreaCornerRight", new Vector3(CornerX + sideWidth / 2f, (HighY + GoalHeight) / 2f, 0.5f), new Vector3(sideWidth, GoalHeight - HighY, 1.2f));

            j._effectTop = Highlight(j._areaTop);
            j._effectLeft = Highlight(j._areaLeft);
            j._effectRight = Highlight(j._areaRight);
            j._effectCornerLeft = Highlight(j._areaCornerLeft);
            j._effectCornerRight = Highlight(j._areaCornerRight);

            var icon = new GameObject("GoalIcon", root.Transform);
            j._matCenter = new Material(Color.White, Art.HudArt.Ring.Texture, "goal-icon") { Transparent = true, Unlit = true };
            // Double-sided, so the ring can be seen from behind the goal as well as from the
            // kicker's side.
            icon.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Quad; r.Material = j._matCenter; r.DoubleSided = true; });
            j.goalIcon = icon;
        });
        return judge;
    }

    private static Transform Point(GameObject root, string name, Vector3 at)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.Position = at;
        return go.Transform;
    }

    private static GameObject Area(GameObject root, string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        return go;
    }

    // A thin gold pane just inside the goal line over the area's face.
    private static MeshRenderer Highlight(GameObject area)
    {
        // Sized while it has no parent, then attached with its world placement kept. It becomes
        // the area's sibling, since a child would be stretched by the area's scale.
        var pane = new GameObject(area.Name + "Flash");
        var size = area.Transform.LocalScale;
        pane.Transform.Position = area.Transform.Position with { Z = 0.08f };
        pane.Transform.LocalScale = new Vector3(size.X, size.Y, 0.02f);
        pane.Transform.SetParent(area.Transform.Parent, true);
        return pane.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Box;
            // Each pane gets its own material, so changing one flash leaves the others alone.
            r.Material = new Material(new Color(1f, 0.82f, 0.2f, 50f / 255f), null, "goal-flash") { Transparent = true, Unlit = true };
            r.Enabled = false;
        });
    }
}
