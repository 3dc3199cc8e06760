namespace Soccer.Game.Modes;

/// <summary>Where in the goal mouth a shot went in; None when it missed.</summary>
public enum _Area { Top = 0, Left = 1, Right = 2, Normal = 3, CornerLeft = 4, CornerRight = 5, None = 6 }

/// <summary>The judge's verdict on one shot.</summary>
public delegate void GoalEvent(bool isGoal, _Area area);
