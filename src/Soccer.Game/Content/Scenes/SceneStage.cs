using Soccer.Game.Content.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// What the pitch scenes set up alike: the match's warm sun, and for the one-goal scenes the
// match's stadium and pitch moved back so that a goal line lies on z = 0.
public static class SceneStage
{
    /// <summary>The match's sun, turned to the scene's angles.</summary>
    public static GameObject Sun(Vector3 eulerAngles)
    {
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.Color = new Color(1f, 0.97f, 0.9f); });
        sun.Transform.EulerAngles = eulerAngles;
        return sun;
    }

    /// <summary>The stadium and the pitch, half a pitch back, so the +z goal line runs through the origin.</summary>
    public static void GroundAtGoalLine()
    {
        MoveBack(StadiumBuilder.Create());
        MoveBack(PitchBuilder.Create());
    }

    private static void MoveBack(GameObject root)
    {
        var p = root.Transform.Position;
        root.Transform.Position = p with { Z = p.Z - HalfLength };
    }
}
