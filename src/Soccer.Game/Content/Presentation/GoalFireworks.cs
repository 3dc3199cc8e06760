using Soccer.Game.Content.Audio;
using Soccer.Game.Content.Match;
using Soccer.Game.Presentation;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Presentation;

// The goal effect: fireworks over the stand behind the goal close-up, in two waves. Each wave is one animator whose
// trigger ("GoalFx1", "GoalFx2") plays a burst clip over its shells; a shell is one mesh of
// streaks that opens by scaling up, sags and goes out. The first wave also sounds the stadium
// horn and shakes the camera, from events at the start of its clip.
public static class GoalFireworks
{
    private const int Streaks = 18;
    private const float BurstSeconds = 2.2f;

    private static readonly Color[] s_colours =
    {
        new(1f, 0.82f, 0.25f), new(1f, 0.3f, 0.32f), new(0.3f, 0.85f, 1f),
        new(0.45f, 1f, 0.45f), new(1f, 0.45f, 0.95f), new(1f, 0.97f, 0.9f),
    };

    public static GoalFxManager Create(Transform parent)
    {
        var root = new GameObject("GoalFx", parent);
        // Over the stand the goal close-up looks at.
        float x = BoardsX + 9f;
        var first = Wave(root, "GoalFx1", x, new[] { -36f, -12f, 12f, 36f }, 6.5f, 0);
        var second = Wave(root, "GoalFx2", x + 3f, new[] { -48f, -24f, 0f, 24f, 48f }, 8f, 2);

        first.GameObject.AddComponent<MyGoalFX>(f => f.audioSources = first.GameObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = GameSounds.Load(GameSounds.GoalHorn);
            a.Volume = Scenes.AudioPlayer.GoalHornVolume;
            a.Mute = !Core.ControllerScript.isSoundOn();
        }));
        return root.AddComponent<GoalFxManager>(m => { m.GoalFx1 = first; m.GoalFx2 = second; });
    }

    private static Animator Wave(GameObject root, string trigger, float x, float[] zs, float height, int colourOffset)
    {
        var wave = new GameObject(trigger, root.Transform);
        var clip = new AnimationClip(trigger + "_Burst", BurstSeconds + 0.15f * zs.Length);
        for (int i = 0; i < zs.Length; i++)
        {
            string name = "Shell" + i;
            var shell = new GameObject(name, wave.Transform);
            var at = new Vector3(x, height + (i % 2) * 2f, zs[i]);
            shell.Transform.Position = at;
            shell.Transform.LocalScale = Vector3.Zero;
            shell.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Mesh;
                r.Mesh = ShellMesh(s_colours[(i + colourOffset) % s_colours.Length], i + colourOffset);
                r.Material = new Material(Color.White, null, "firework") { Unlit = true };
                r.DoubleSided = true;
            });
            KeyShell(clip, name, at, i * 0.15f / clip.Length, 5f + (i % 3) * 0.6f);
        }
        if (trigger == "GoalFx1") clip.AddEvent(0.001f, nameof(MyGoalFX.PlayEffects)).AddEvent(0.001f, nameof(MyGoalFX.Shake));

        var controller = new AnimatorController(trigger).AddTrigger(trigger);
        var idle = controller.AddState("Idle");
        var burst = controller.AddState("Burst", clip);
        controller.DefaultState = idle;
        idle.AddTransition(burst).If(trigger).Duration = 0f;
        var back = burst.AddTransition(idle).AtExitTime(1f);
        back.Duration = 0f;
        return wave.AddComponent<Animator>(a => a.Controller = controller);
    }

    // Opens over 40 % of its time, hangs and sags, then goes out at once.
    private static void KeyShell(AnimationClip clip, string bone, Vector3 at, float start, float size)
    {
        float span = BurstSeconds / clip.Length;
        var curve = clip.Bone(bone);
        curve.Interpolation = CurveInterpolation.Linear;
        curve.KeyScale(0f, Vector3.Zero).KeyPosition(0f, at);
        curve.KeyScale(start, Vector3.Zero).KeyPosition(start, at);
        curve.KeyScale(start + span * 0.4f, new Vector3(size)).KeyPosition(start + span * 0.4f, at);
        curve.KeyScale(start + span * 0.97f, new Vector3(size * 1.1f)).KeyPosition(start + span * 0.97f, at - new Vector3(0f, 2.5f, 0f));
        curve.KeyScale(Math.Min(1f, start + span), Vector3.Zero).KeyPosition(Math.Min(1f, start + span), at);
        if (start + span < 1f) curve.KeyScale(1f, Vector3.Zero).KeyPosition(1f, at);
    }

    // Streaks of light from near the centre outwards in evenly spread directions, each two crossed quads.
    private static Mesh ShellMesh(Color colour, int seed)
    {
        var b = new MeshBuilder();
        var core = Color.Lerp(colour, Color.White, 0.6f);
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < Streaks; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / Streaks;
            float r = MathF.Sqrt(1f - y * y);
            float a = golden * i + seed;
            var dir = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var up = Vector3.Cross(dir, side);
            foreach (var across in new[] { side, up })
            {
                var inner = dir * 0.55f;
                var outer = dir;
                var w = across * 0.045f;
                b.Quad(inner - w * 0.3f, outer - w, outer + w, inner + w * 0.3f, across, colour);
            }
            // A bright head at the tip.
            var tip = dir * 1.02f;
            var hs = side * 0.07f;
            var hu = up * 0.07f;
            b.Quad(tip - hs - hu, tip + hs - hu, tip + hs + hu, tip - hs + hu, dir, core);
        }
        return b.Build("firework-shell");
    }
}
