using EngineAnimation = Soccer.Engine.Animation.Animation;

namespace Soccer.Game.Content.Presentation;

// The stadium fly-over that plays on the match camera until "PLAY": a slow loop round the ground,
// low over one goal, along the stand and high over the other, always looking at the centre spot.
public static class IntroFlyover
{
    public const string ClipName = "IntroFlyover";

    private static readonly Vector3[] Path =
    {
        new(36f, 15f, 0f),
        new(44f, 9f, -46f),
        new(0f, 14f, -74f),
        new(-52f, 30f, -30f),
        new(-56f, 34f, 28f),
        new(0f, 18f, 76f),
        new(44f, 9f, 46f),
        new(36f, 15f, 0f),
    };

    public static EngineAnimation Attach(GameObject camera, float seconds = 18f)
    {
        var clip = new AnimationClip(ClipName, seconds, loop: true);
        var curve = clip.Bone("");
        curve.Interpolation = CurveInterpolation.Linear;
        for (int i = 0; i < Path.Length; i++)
        {
            float t = i / (float)(Path.Length - 1);
            var look = new Vector3(0f, 1f, Path[i].Z * 0.25f) - Path[i];
            curve.KeyPosition(t, Path[i]);
            curve.KeyRotation(t, Rotations.LookRotation(look));
        }
        return camera.AddComponent<EngineAnimation>(a => { a.Clip = clip; a.WrapMode = WrapMode.Loop; });
    }
}
