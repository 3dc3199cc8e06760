/*
 * Checks the dialogs that close the tutorial after a shot. Shoot sets up a carrier and fires
 * through the ball's button fields, then game time runs while PlayerLinks records the dialogs
 * shown. TutorialOnHai is static and MiniPitch's constructor clears it, so a test must set it
 * after the pitch is built, and Dispose clears it again for later tests.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class TutorialClosingTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose()
    {
        GameConstants.TutorialOnHai = false;
        _pitch.Dispose();
    }

    private void Shoot(Player p)
    {
        _pitch.GiveBall(p);
        p.state = Player.Player_State.CONTROLLING;
        _pitch.Ball.inputPlayer = p.GameObject;
        _pitch.Ball.playerPressing = p.GameObject;
        // The release flag fires the shot without a hold first, and one physics step lets the
        // footballer act on it.
        _pitch.Ball.pressiPhoneShootButtonEnded = true;
        _pitch.Steps(1);
    }

    // The HUD's dialog button resumes play; here it is pressed as soon as a dialog stops the game.
    private void PlayDismissingDialogs(float seconds)
    {
        // Counts frames, not game time, so the loop ends even if play stays stopped: 1.5 seconds
        // is about 90 frames.
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            if (Time.TimeScale == 0f) Time.TimeScale = 1f;
            _pitch.Game.Frames(1);
        }
    }

    [Fact]
    public void A_second_shot_before_the_tutorial_closes_does_not_open_its_dialogs_again()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.CarryBall();
        _pitch.Steps(2);
        GameConstants.TutorialOnHai = true;
        PlayerLinks.ResetTutorialRecord();

        Shoot(p);
        Assert.Equal(Player.Player_State.SHOOTING, p.state);
        PlayDismissingDialogs(1.5f);
        // Comes before the closing has finished; a total of two dialogs shows that this shot did
        // not start a second pair.
        Shoot(p);
        PlayDismissingDialogs(12f);

        Assert.Equal(2, PlayerLinks.DialogsShown);
        Assert.False(GameConstants.TutorialOnHai);
        Assert.Equal(Player.ClosingText2, PlayerLinks.ClosingText);
    }

    [Fact]
    public void The_closing_dialogs_stop_the_game_until_dismissed()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.CarryBall();
        _pitch.Steps(2);
        GameConstants.TutorialOnHai = true;
        PlayerLinks.ResetTutorialRecord();
        Shoot(p);
        Assert.True(_pitch.Until(() => Time.TimeScale == 0f, 4f), "the first closing dialog did not stop the game");
        // Nobody dismisses the dialog here, so five more seconds must bring neither the second one
        // nor the end of the tutorial.
        _pitch.Seconds(5f);
        Assert.Equal(1, PlayerLinks.DialogsShown);
        Assert.True(GameConstants.TutorialOnHai);
    }
}
