namespace Soccer.Engine.Audio;

// One sounding clip: a source's main clip or one of its one-shots. Its position runs on the
// game's real-time clock (so logic that waits on a sound behaves the same with or without a
// device); the mixer keeps its own read cursor, which only the device hears.
internal sealed class AudioVoice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public double Position;     // seconds into the clip
    public double MixCursor;    // sample frames into the clip, mixer side
    public float VolumeScale = 1f;
    public bool OneShot;

    public void Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        Source = source;
        Clip = clip;
        Position = 0;
        MixCursor = 0;
        VolumeScale = volumeScale;
        OneShot = oneShot;
    }

    public void Seek(double seconds)
    {
        Position = seconds;
        MixCursor = seconds * Clip.SampleRate;
    }
}
