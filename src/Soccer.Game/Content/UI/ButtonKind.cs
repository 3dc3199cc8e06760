namespace Soccer.Game.Content.UI;

/// <summary>Primary (gold, the one thing to press), secondary (teal), quiet (slate).</summary>
public enum ButtonKind { Primary, Secondary, Quiet, Danger }
