namespace Soccer.Engine.Audio;

// One sounding clip: a source's main clip or one of its one-shots. Its position runs on the
// game's real-time clock (so logic that waits on a sound behaves the same with or without a
// device); the mixer keeps its own read cursor, which only the device hears.
//
// When the clock says the clip is over, or it is stopped, the voice leaves its source at once but
// stays with the mixer as a tail: a finished clip is mixed to its last sample (the mixer runs a
// few buffers apart from the clock), a stopped one fades out over a few milliseconds.
internal sealed class AudioVoice
{
    public AudioSource? Source;
    public AudioClip Clip = null!;
    public double Position;     // seconds into the clip
    public double MixCursor;    // sample frames into the clip, mixer side
    public float VolumeScale = 1f;
    public bool OneShot;

    /// <summary>The gain the mixer applies now; it glides toward its target instead of jumping.</summary>
    public float MixGain;

    // As a tail: what it sounded like when it left its source, whether it fades out or plays to
    // its end, and the clock time after which it is dropped even if no mixer ever played it.
    public float TailGain, TailPitch;
    public bool Fading;
    public double TailDeadline;

    public void Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float gain)
    {
        Source = source;
        Clip = clip;
        Position = 0;
        MixCursor = 0;
        VolumeScale = volumeScale;
        OneShot = oneShot;
        MixGain = gain;
        Fading = false;
    }

    public void Seek(double seconds)
    {
        Position = seconds;
        MixCursor = seconds * Clip.SampleRate;
    }
}
