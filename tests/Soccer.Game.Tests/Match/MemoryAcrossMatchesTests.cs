/*
 * Checks that finished matches can be garbage collected and that shutting the game down empties
 * the static MoveNow subscriber list. Both tests start a match through StartMatch, which sets the
 * static mode, tutorial flag and team names before it loads the scene that reads them.
 * PlayAndLeave adds the return to the menu and hands back weak references alone, so the test
 * itself keeps nothing alive. Collect must run before the targets are read, or uncollected garbage
 * would count as a leak.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

// One running game plays match after match: nothing of an earlier match may stay reachable (its
// controller, ball or footballers) through statics, pools or events once the next has been played.
public class MemoryAcrossMatchesTests
{
    private static readonly Dictionary<string, object> Played = new() { ["FirstMatch"] = 1, ["MatchesPlayed"] = 1 };

    [Fact]
    public void Matches_played_one_after_another_leave_nothing_of_the_earlier_ones_reachable()
    {
        using var game = TestGame.Start(prefs: Played);
        // Two more matches follow, so a static that just holds the latest match has been
        // overwritten before the check.
        var first = PlayAndLeave(game);
        PlayAndLeave(game);
        PlayAndLeave(game);
        Collect();
        Assert.All(first, w => Assert.False(w.Target != null, $"{w.Target} of the first match is still reachable"));
    }

    [Fact]
    public void Quitting_ends_every_object_so_no_footballer_stays_on_the_static_event()
    {
        var game = TestGame.Start(prefs: Played);
        StartMatch(game);
        // Without a subscriber here, the zero after Dispose would prove nothing.
        Assert.True(MoveNowSubscribers() > 0);
        game.Dispose();
        Assert.Equal(0, MoveNowSubscribers());
    }

    private static void StartMatch(TestGame game)
    {
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.TutorialOnHai = false;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Germany";
        game.LoadScene(ControllerScript.GamePlaySceneName);
        game.Frames(2);
        game.PressPlay();
        game.Advance(6f);
    }

    /// <summary>
    /// If this were inlined, its temporaries could stay in the caller's frame and keep the match
    /// objects alive through Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] PlayAndLeave(TestGame game)
    {
        StartMatch(game);
        var refs = new[]
        {
            new WeakReference(CoreGame.inGame),
            new WeakReference(Ball.share!.GameObject),
            new WeakReference(GameObject.FindObjectOfType<Player>()!.GameObject),
        };
        game.LoadScene("MainMenuScene");
        game.Frames(30);
        return refs;
    }

    /// <summary>
    /// Reads a non-public static field that must hold a collection; renaming it makes GetField
    /// return null and the tests throw.
    /// </summary>
    private static int MoveNowSubscribers() =>
        ((System.Collections.ICollection)typeof(Player).GetField("MoveNow", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).Count;

    private static void Collect()
    {
        for (int i = 0; i < 3; i++)
        {
            // Objects released by a finalizer can be reclaimed by a later pass only, hence the
            // repeated rounds.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            GC.WaitForPendingFinalizers();
        }
    }
}
