namespace Soccer.Game.Core;

// Plays the event sound each time its object is shown.
public sealed class PlayEventButtonSound : Behaviour
{
    protected override void OnEnable()
    {
        if (SoundEffectManager.mInstance != null) SoundEffectManager.mInstance.playEventSound();
    }
}
