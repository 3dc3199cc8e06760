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
        if (t_buildingForEnd != 0f) return t_buildingForEnd;
        var ball = Ball.share;
        return ball != null && ball.Transform.Position.Z < 0f ? -1f : 1f;
    }

    // Set only while a corner formation is built ahead for a given end (AtCornerEnd).
    [ThreadStatic] private static float t_buildingForEnd;

    /// <summary>Builds a formation as it would be built for a corner at the given end, wherever the ball is now.</summary>
    public static GameObject? AtCornerEnd(float end, string name, Func<string, GameObject?> build)
    {
        float was = t_buildingForEnd;
        t_buildingForEnd = end;
        try { return build(name); }
        finally { t_buildingForEnd = was; }
    }
}
