namespace Soccer.Game.Modes;

// State names of the shoot-out figures' state machines, shared by the scene content and the code
// that puts a figure back in its stance.
public static class PenaltyStates
{
    public const string KickerIdle = "Idle";
    public const string KickerKick = "Kick";
    public const string KeeperReady = "Ready";
    public const string KeeperDiveLeft = "DiveLeft";
    public const string KeeperDiveRight = "DiveRight";
}
