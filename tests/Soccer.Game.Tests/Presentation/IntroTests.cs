/*
 * Checks the intro overlay with its play button, and the footballers who walk out of the tunnel.
 * Overlay builds a small match by hand, with a CoreGame, four HUD objects and the overlay itself,
 * so that pressing play can be judged by the flags on the core and the visibility of the HUD. The
 * walker tests need only one object with a team tag and a mark in valZ. The game mode is static,
 * so Dispose puts it back to NONE.
 */
using Soccer.Engine.Controls;
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Tests.Presentation;

public class IntroTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose()
    {
        GameModeManager.mode = GameModeManager.GameMode.NONE;
        _game.Dispose();
    }

    /// <summary>
    /// The mode and CoreGame.inGame are set before the overlay exists, so both are in place when it
    /// starts. The core is disabled so that its own updates do not interfere with the flags under
    /// test.
    /// </summary>
    private (CutSceneButton overlay, CoreGame core, GameObject[] hud) Overlay(GameModeManager.GameMode mode)
    {
        GameModeManager.mode = mode;
        var core = new GameObject("Main Camera").AddComponent<CoreGame>();
        core.Enabled = false;
        CoreGame.inGame = core;
        var hud = new[] { new GameObject("Actions"), new GameObject("Pause"), new GameObject("Stick"), new GameObject("Score") };
        var statement = new GameObject("Statement").AddComponent<Text>();
        var overlay = new GameObject("Intro").AddComponent<CutSceneButton>(c =>
        {
            c.actionButtons = hud[0]; c.PauseButton = hud[1]; c.Joystick = hud[2]; c.scoreCard = hud[3];
            c.ChallengeInstructionDialog = new GameObject("Dialog");
            c.instruction = statement;
        });
        // The overlay hides the HUD during this frame, which the first test checks before it
        // presses play.
        _game.Frames(1);
        return (overlay, core, hud);
    }

    [Fact]
    public void In_a_quick_match_the_first_press_of_play_starts_the_match_and_brings_the_controls_back()
    {
        var (overlay, core, hud) = Overlay(GameModeManager.GameMode.QUICK_MATCH);
        Assert.All(hud, h => Assert.False(h.ActiveSelf));
        Assert.False(core.shouldKickOffNow);

        overlay.disableMe();
        Assert.True(core.shouldKickOffNow);
        Assert.True(core.isCutSceneEnd);
        Assert.All(hud, h => Assert.True(h.ActiveSelf));
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_submit_key_presses_play_too()
    {
        var (_, core, _) = Overlay(GameModeManager.GameMode.QUICK_MATCH);
        // The key is held for one frame and then released, which makes a single press.
        _game.Runtime.Input.SetKey(KeyCode.Return, true);
        _game.Frames(1);
        _game.Runtime.Input.SetKey(KeyCode.Return, false);
        _game.Frames(1);
        Assert.True(core.shouldKickOffNow);
    }

    [Fact]
    public void In_a_challenge_the_first_press_repeats_the_statement_and_the_second_starts_the_match()
    {
        // This hook is static, so the finally block clears it even when an assertion fails;
        // otherwise later tests would see this statement.
        CutSceneButton.ChallengeStatement = level => $"Win by {level} goals";
        try
        {
            var (overlay, core, _) = Overlay(GameModeManager.GameMode.WORLDMAP);
            Assert.True(overlay.ChallengeInstructionDialog!.ActiveSelf);
            // In a challenge the first press only fills in the statement and leaves the kick-off
            // flag down; the second press raises it.
            overlay.disableMe();
            Assert.False(core.shouldKickOffNow);
            Assert.StartsWith("Win by", overlay.instruction!.Value);
            overlay.disableMe();
            Assert.True(core.shouldKickOffNow);
            Assert.Equal(2, overlay.count);
        }
        finally { CutSceneButton.ChallengeStatement = null; }
    }

    /// <summary>
    /// The tag decides the side: with valZ at 3, PlayerTeam1 ends at z = -3 and OponentTeam at z =
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("PlayerTeam1", -1f)]
    [InlineData("OponentTeam", 1f)]
    public void Walkers_leave_the_tunnel_then_walk_up_their_side_to_their_mark(string tag, float direction)
    {
        var walker = new GameObject("Walker") { Tag = tag };
        walker.Transform.Position = new Vector3(-9f, 0f, 0f);
        var manager = walker.AddComponent<EntrancePlayerManager>(m => m.valZ = 3f);

        // After 1.5 s the walker has moved more than 1 unit along x while z is still exactly 0, so
        // the tunnel leg comes before the turn to the side.
        _game.Advance(1.5f);
        Assert.True(walker.Transform.Position.X > -8f && walker.Transform.Position.Z == 0f);
        // RunUntil gives false if the walk is not over within 10 s, so a walker that never stops
        // fails here.
        Assert.True(_game.RunUntil(() => !manager.shouldUpdatePositions, 10f));
        Assert.Equal(3f * direction, walker.Transform.Position.Z, 1);
        Assert.Equal(-90f, Mathx.DeltaAngle(0f, walker.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void A_walker_that_starts_beyond_its_mark_rests_at_once()
    {
        var walker = new GameObject("Walker") { Tag = "PlayerTeam1" };
        walker.Transform.Position = new Vector3(0f, 0f, 9f);
        var manager = walker.AddComponent<EntrancePlayerManager>(m => m.valZ = 3f);
        // One frame is enough to end the walk and turn the walker to -90, and its position must
        // not change at all.
        _game.Frames(1);
        Assert.False(manager.shouldUpdatePositions);
        Assert.Equal(new Vector3(0f, 0f, 9f), walker.Transform.Position);
        Assert.Equal(-90f, Mathx.DeltaAngle(0f, walker.Transform.EulerAngles.Y), 2);
    }
}
