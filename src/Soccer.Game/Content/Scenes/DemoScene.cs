using System.Collections;
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Content.Art;

namespace Soccer.Game.Content.Scenes;

// A small scene that exercises the runtime: objects moving, a delayed call, a routine, a camera.
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => c.FieldOfView = 50f);
        cam.Transform.Position = new Vector3(0, 9, -16);
        cam.Transform.LookAt(new Vector3(0, 1, 0));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => l.Intensity = 1f);
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        var ground = new GameObject("Ground");
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.Material = new Material(Color.White, ProceduralTextures.Grass()) { Tiling = new Vector2(1, 1) };
        });
        ground.Transform.LocalScale = new Vector3(3, 1, 3);

        for (int i = 0; i < 6; i++)
        {
            var box = new GameObject($"Spinner{i}");
            var hue = i / 6f;
            box.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = i % 2 == 0 ? PrimitiveShape.Box : PrimitiveShape.Capsule;
                r.Material = new Material(new Color(0.9f - hue * 0.6f, 0.3f + hue * 0.5f, 0.35f + hue * 0.4f));
            });
            box.AddComponent<BlobShadow>(s => s.Radius = 0.8f);
            box.AddComponent<Spinner>(s => { s.Radius = 5f; s.Phase = i * MathF.Tau / 6f; });
        }

        var spawner = new GameObject("Spawner");
        spawner.AddComponent<DemoSpawner>();
    }
}

/// <summary>Circles the centre and turns, so motion and lighting show.</summary>
public sealed class Spinner : Behaviour
{
    public float Radius = 4f;
    public float Phase;
    public float Speed = 0.6f;

    protected override void Update()
    {
        float a = Phase + Time.TimeSinceStart * Speed;
        Transform.Position = new Vector3(MathF.Cos(a) * Radius, 1f + 0.3f * MathF.Sin(a * 3f), MathF.Sin(a) * Radius);
        Transform.Rotate(0, 90f * Time.DeltaTime, 0);
    }
}

/// <summary>Drops a ball after a delayed call and recolours it from a routine.</summary>
public sealed class DemoSpawner : Behaviour
{
    private MeshRenderer? _ball;

    protected override void Start() => Invoke(nameof(SpawnBall), 0.5f);

    private void SpawnBall()
    {
        var ball = new GameObject("Ball");
        _ball = ball.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Material = new Material(Color.White, ProceduralTextures.Checker(Color.White, new Color(0.1f, 0.1f, 0.1f), 4));
        });
        ball.AddComponent<BlobShadow>(s => s.Radius = 0.6f);
        ball.AddComponent<Bouncer>();
        ball.Transform.LocalScale = new Vector3(1.4f);
        StartCoroutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        var colours = new[] { Color.White, new Color(1f, 0.85f, 0.3f), new Color(0.5f, 0.8f, 1f) };
        for (int i = 0; ; i++)
        {
            if (_ball != null) _ball.Material.Color = colours[i % colours.Length];
            yield return new WaitForSeconds(1f);
        }
    }
}

public sealed class Bouncer : Behaviour
{
    private float _vy = 6f;

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        _vy -= 9.81f * Time.DeltaTime;
        p.Y += _vy * Time.DeltaTime;
        if (p.Y < 0.7f) { p.Y = 0.7f; _vy = MathF.Abs(_vy) * 0.92f + 0.5f; }
        Transform.Position = p;
        Transform.Rotate(180f * Time.DeltaTime, 0, 0);
    }
}
