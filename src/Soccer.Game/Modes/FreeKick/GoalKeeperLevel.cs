/*
 * Holds the table of keeper strengths and hands a chosen row to the parts that use it. setLevel is
 * the way in: it sets the dive timing on GoalKeeperInFlickSoccer and the flight on
 * GoalKeeperHorizontalFly, then raises EventChangeLevel, from which GoalKeeperRootMotion takes its
 * pace. Awake only sets the number 0, so no row is applied until setLevel runs.
 */
namespace Soccer.Game.Modes;

// The fourteen keeper levels; the last is the keeper the user plays.
public sealed class GoalKeeperLevel : Behaviour
{
    public const int UserLevel = 13;

    public static GoalKeeperLevel share = null!;
    public static event Action<LevelGK, int> EventChangeLevel = (_, _) => { };

    public readonly LevelGK[] _levels =
    [
        new(1.2f, 0.2f, 0.5f), new(1.5f, 0.5f, 0.9f), new(1.8f, 0.8f, 1.1f), new(2.1f, 1.1f, 1.2f),
        new(2.4f, 1.4f, 1.3f), new(2.7f, 1.7f, 1.4f), new(3.0f, 2.0f, 1.5f), new(3.0f, 2.3f, 1.6f),
        new(3.2f, 2.6f, 1.7f), new(3.4f, 2.9f, 1.8f), new(3.6f, 3.0f, 1.9f), new(3.8f, 3.0f, 2.0f),
        new(4.0f, 3.0f, 2.1f), new(3.0f, 2.6f, 1.1f),
    ];

    public int _level;
    public int _previousLevel;

    protected override void Awake()
    {
        share = this;
        _level = 0;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null!;
    }

    public LevelGK? getLevelGK(int n) => n >= 0 && n < _levels.Length ? _levels[n] : null;

    public int getMaxLevel() => _levels.Length - 1;

    public void setGKControlByHuman() => setLevel(UserLevel);

    public void setGKPreviousLevel() { }

    public void setLevel(int n)
    {
        var row = getLevelGK(n);
        if (row == null)
        {
            Log.Warn("Level " + n + " excceed tha max level : " + _levels.Length);
            return;
        }
        // The user's level is not remembered, so _previousLevel keeps the last computer level even
        // if the user's is set twice.
        if (_level != UserLevel) _previousLevel = _level;
        _level = n;
        var keeper = GoalKeeperInFlickSoccer.share;
        // Scales how early the keeper dives: with a one-second clip, level 0 waits until the ball
        // is 0.3 s away, level 1 until 0.7 s.
        if (keeper != null) keeper._delayFactor = n == 0 ? 0.3f : n == 1 ? 0.7f : 1f;
        GoalKeeperHorizontalFly.share?.setFlyDistance(row._flyDistance);
        EventChangeLevel(row, n);
    }

    internal static void ResetStatics()
    {
        share = null!;
        EventChangeLevel = (_, _) => { };
    }
}
