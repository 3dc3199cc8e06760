using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Content.Presentation;

// Dresses the match stadium: the crowd moves, a cheer squad dances by the far touchline, the pitch gets one of four mowing patterns, fireworks
// and the stadium horn answer a goal with a camera shake, and the marker under the controlled
// footballer turns with the stick.
public static class StadiumDressing
{
    /// <summary>Dresses the scene built so far; call once the stadium, pitch, ball marker and camera stand.</summary>
    public static GameObject Attach(CoreGame core)
    {
        var root = new GameObject("StadiumDressing");

        var stands = GameObject.Find("Stands")?.GetComponent<MeshRenderer>();
        if (stands?.Material != null)
        {
            var frames = CrowdArt.Frames;
            stands.Material.MainTexture = frames[0];
            root.AddComponent<TextureSwitcher>(t => { t.CrowdMat = stands.Material; t.crowd = frames; });
        }
        else Log.Warn("No stands in the scene; the crowd stays still");

        var pitch = GameObject.Find("Ground")?.GetComponent<MeshRenderer>();
        root.AddComponent<GroundTextures>(g => g.ground = pitch?.Material);

        DancerSquad.Create(root.Transform);
        var effects = GoalFireworks.Create(root.Transform);
        root.AddComponent<GoalFxCue>(c => c.effects = effects);

        // The shake moves the camera's rig, never the camera, which the broadcast shots place.
        var rig = core.Transform.Parent;
        if (rig != null && rig.GameObject.GetComponent<CameraShake>() == null) rig.GameObject.AddComponent<CameraShake>();

        // The marker's ring lies flat with its pointer ahead, so it needs no turn after facing the stick.
        var marker = GameObject.FindWithTag("PlayerSelected");
        marker?.AddComponent<RotateSelector>(r => r.artRotation = Vector3.Zero);
        return root;
    }
}
