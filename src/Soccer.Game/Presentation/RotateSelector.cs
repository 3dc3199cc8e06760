using Soccer.Game.Match;

namespace Soccer.Game.Presentation;

// Turns the marker under the controlled footballer to point where the stick points, as the player
// sees it; with the stick at rest it keeps its last direction.
public sealed class RotateSelector : Behaviour
{
    public float speedRotation = 90f;
    public Player? player;
    public CoreGame? coreGame;

    /// <summary>The turn that lays the marker's art flat once it faces the stick.</summary>
    public Vector3 artRotation = new(90f, 180f, 0f);

    protected override void Awake() => coreGame = GameObject.FindObjectOfType<CoreGame>();

    protected override void FixedUpdate()
    {
        var ball = Ball.share;
        var cam = Camera.Main;
        if (ball == null || cam == null) return;
        float h = ball.fHorizontal, v = ball.fVertical;
        if (h == 0f && v == 0f) return;
        var me = Transform.Position;
        var point = me + h * cam.Transform.Right + v * cam.Transform.Forward;
        point.Y = me.Y;
        if ((point - me).LengthSquared() < 1e-10f) return;
        Transform.LookAt(point, Vector3.UnitY);
        Transform.Rotate(artRotation);
    }
}
