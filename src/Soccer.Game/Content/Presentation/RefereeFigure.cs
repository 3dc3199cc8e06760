using Soccer.Game.Content.Figures;
using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Presentation;

// The referee in black with its running point. Referee and point share a layer of their own, so
// the referee never touches the ball or the footballers and only its point's volume stops it.
public static class RefereeFigure
{
    public const int Layer = 9;
    public const string PointName = "RefereePoint";

    private static readonly Kit Black = new(new Color(0.08f, 0.08f, 0.09f), new Color(0.05f, 0.05f, 0.06f), new Color(0.05f, 0.05f, 0.06f), new Color(0.95f, 0.8f, 0.1f));

    public static RefereeManagement Create(Ball ball)
    {
        for (int i = 0; i < 32; i++) PhysicsQuery.IgnoreLayerCollision(Layer, i, i != Layer);

        var point = new GameObject(PointName) { Layer = Layer };
        point.Transform.Position = new Vector3(-12f, 0f, 8f);
        point.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2.4f, 3f, 2.4f); c.Center = new Vector3(0f, 1.5f, 0f); });
        point.AddComponent<RefereePointFollower>(f => f.ball = ball.Transform);

        var go = new GameObject("Referee") { Layer = Layer };
        go.Transform.Position = new Vector3(-16f, 0f, 0f);
        var visual = new GameObject("Visual", go.Transform);
        var bones = FigureRig.Build(visual.Transform);
        var hairs = Mannequin.Apply(bones, new Mannequin.Dress(Black, FigureLook.ForNumber(7, false), 0, Keeper: false));
        for (int i = 1; i < hairs.Length; i++) hairs[i].SetActive(false);
        go.AddComponent<InterpolatedVisual>(v => v.Visual = visual.Transform);
        go.AddComponent<BlobShadow>(s => s.Radius = 0.45f);
        go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        go.AddComponent<Animator>(a => a.Controller = FootballerController.Shared);
        go.AddComponent<Referee>(r => r.whistle = Resources.Load<Soccer.Engine.Audio.AudioClip>(Audio.GameSounds.WhistleShort));
        return go.AddComponent<RefereeManagement>(r => { r.ball = ball.GameObject; r.target = point; });
    }
}

// Moves the referee's point every couple of seconds to a spot diagonally behind play, the way a
// referee keeps the ball between itself and the assistant.
public sealed class RefereePointFollower : Behaviour
{
    public Transform? ball;
    public float interval = 2f;
    private float _wait;

    protected override void Update()
    {
        if (ball == null || (_wait -= Time.DeltaTime) > 0f) return;
        _wait = interval;
        var b = ball.Position;
        float side = b.X > 0f ? -1f : 1f;
        var spot = new Vector3(Math.Clamp(b.X + side * 12f, -HalfWidth + 3f, HalfWidth - 3f), 0f,
            Math.Clamp(b.Z - Math.Sign(b.Z) * 8f, -HalfLength + 10f, HalfLength - 10f));
        if (Vector3.DistanceSquared(spot, Transform.Position) > 16f) Transform.Position = spot;
    }
}
