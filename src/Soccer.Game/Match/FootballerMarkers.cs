namespace Soccer.Game.Match;

/// <summary>Marks a footballer's face rig; it carries no behaviour in the match.</summary>
public sealed class PlayerFacialScript : Behaviour { }

/// <summary>An empty marker some footballer volumes carry.</summary>
public sealed class PlayerTrigger : Behaviour { }
