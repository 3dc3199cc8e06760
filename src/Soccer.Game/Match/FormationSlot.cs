namespace Soccer.Game.Match;

// One place in a formation: where a footballer stands and the role he plays from there. A slot
// carries a role, never a live footballer.
public sealed class FormationSlot : Behaviour
{
    /// <summary>Resources path under which the six formation templates are registered.</summary>
    public const string TemplatePath = "Formations/";

    public Player.TypePlayer type = Player.TypePlayer.MIDDLER;
}
