/*
 * Checks that each game action answers both its keyboard key and its gamepad button, and that
 * Sprint also answers the right trigger. Input is fed to the headless runtime and read back by
 * action name through Input.GetButton, the way game code would ask.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Game.Content.Controls;

namespace Soccer.Game.Tests.Platform;

public class ControlsTests
{
    [Theory]
    [InlineData("Pass", KeyCode.Z, GamepadButton.South)]
    [InlineData("Shoot", KeyCode.X, GamepadButton.East)]
    [InlineData("Sprint", KeyCode.LeftShift, GamepadButton.RightBumper)]
    [InlineData("Power", KeyCode.R, GamepadButton.North)]
    [InlineData("Pause", KeyCode.Escape, GamepadButton.Start)]
    [InlineData("KeeperThrow", KeyCode.A, GamepadButton.South)]
    [InlineData("GoalKick", KeyCode.S, GamepadButton.East)]
    public void Every_game_action_answers_its_key_and_its_pad_button(string action, KeyCode key, GamepadButton button)
    {
        using var game = TestGame.Start();
        var input = game.Runtime.Input;
        Assert.False(Input.GetButton(action));
        input.SetKey(key, true);
        Assert.True(Input.GetButton(action));
        // The key is released first, so the second true can come only from the pad button.
        input.SetKey(key, false);
        input.SetGamepadButton(button, true);
        Assert.True(Input.GetButton(action));
    }

    [Fact]
    public void Sprint_also_answers_the_right_trigger_pulled_past_halfway()
    {
        using var game = TestGame.Start();
        // 0.4 and 0.8 lie on either side of halfway; the exact threshold is not pinned.
        game.Runtime.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.4f);
        Assert.False(Input.GetButton(GameControls.Sprint));
        game.Runtime.Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.8f);
        Assert.True(Input.GetButton(GameControls.Sprint));
    }
}
