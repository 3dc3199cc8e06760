namespace Soccer.Game.Core;

// Switching sound off stops the menu music at once; switching it on starts it again.
public static partial class ControllerScript
{
    static partial void menuMusicSwitched(bool on)
    {
        var player = SoundEffectManager.mInstance;
        if (player == null) return;
        if (on) player.playMenuBackgroundSound();
        else player.stopMenuBackgroundSound();
    }
}
