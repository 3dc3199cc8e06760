using Soccer.Engine.Audio;

namespace Soccer.Game.Match;

/// <summary>Holds the referee's whistle.</summary>
public sealed class Referee : Behaviour
{
    public AudioClip? whistle;
}
