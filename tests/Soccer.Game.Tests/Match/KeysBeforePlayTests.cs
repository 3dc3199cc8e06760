/*
 * Checks that a pass from the keyboard reaches the ball's bPassButton only when shouldKickOffNow
 * is set, while pressiPhonePassButton gets through either way.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class KeysBeforePlayTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_keys_reach_the_footballers_only_once_the_intro_s_play_has_been_pressed(bool played, bool pass)
    {
        _m.Core.shouldKickOffNow = played;
        _m.Game.Runtime.Input.SetKey(KeyCode.Z, true);
        _m.Frames(1);
        Assert.Equal(pass, _m.Ball.bPassButton);
        // The key is let go first, so that pressiPhonePassButton is the input tested next.
        _m.Game.Runtime.Input.SetKey(KeyCode.Z, false);
        _m.Ball.pressiPhonePassButton = true;
        _m.Frames(1);
        Assert.True(_m.Ball.bPassButton);
    }
}
