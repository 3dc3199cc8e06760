using EngineAnimation = Soccer.Engine.Animation.Animation;

namespace Soccer.Game.Content.Entrance;

// The walk-out as the broadcast films it: a wide shot from the pitch of the sides coming out of
// the tunnel and splitting along the touchline, then a cut to a slow pan along the faces of the
// two lines from in front of the tunnel, away side first.
public static class EntranceCameraPath
{
    public const string ClipName = "EntranceCamera";
    public const float Seconds = 30f;
    private const float CutAt = 18.5f;

    private static readonly (float Time, Vector3 Position, Vector3 LookAt)[] Keys =
    {
        (0f, new(3f, 4.2f, -14f), new(-11.5f, 1.4f, -0.5f)),
        (CutAt, new(0f, 3.4f, -11.5f), new(-10f, 1.1f, -2.5f)),
        (CutAt + 0.01f, new(-12f, 1.6f, 13f), new(-7f, 1.15f, 11.5f)),
        (28.5f, new(-12f, 1.6f, -13f), new(-7f, 1.15f, -11.5f)),
        (Seconds, new(-12f, 1.6f, -13f), new(-7f, 1.15f, -11.5f)),
    };

    public static EngineAnimation Attach(GameObject camera)
    {
        var clip = new AnimationClip(ClipName, Seconds, loop: false);
        var curve = clip.Bone("");
        foreach (var (time, position, lookAt) in Keys)
        {
            float t = time / Seconds;
            curve.KeyPosition(t, position);
            curve.KeyRotation(t, Rotations.LookRotation(lookAt - position));
        }
        camera.Transform.Position = Keys[0].Position;
        camera.Transform.Rotation = Rotations.LookRotation(Keys[0].LookAt - Keys[0].Position);
        return camera.AddComponent<EngineAnimation>(a => { a.Clip = clip; a.WrapMode = WrapMode.ClampForever; });
    }
}
