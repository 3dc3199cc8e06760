namespace Soccer.Game.Match;

// One place in a formation: where a footballer stands and the role he plays from there. A slot
// carries a role, never a live footballer.
public sealed class FormationSlot : Behaviour
{
    /// <summary>Resources path under which the six formation templates are registered.</summary>
    public const string TemplatePath = "Formations/";

    public Player.TypePlayer type = Player.TypePlayer.MIDDLER;

    /// <summary>The end a corner is taken at: -1 when the ball is in the half at -z, else +1.</summary>
    public static float CornerEnd()
    {
        var ball = Ball.share;
        return ball != null && ball.Transform.Position.Z < 0f ? -1f : 1f;
    }
}
