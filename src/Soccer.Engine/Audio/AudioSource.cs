namespace Soccer.Engine.Audio;

// A player of one clip at a time, plus any number of overlapping one-shots. It is playing while
// its clip or a one-shot still sounds; the timing follows clip length and pitch on real time,
// with or without a sound device. Disabling the source stops it, as does destroying it.
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_main != null) System?.Stop(_main);
            _clip = value;
        }
    }

    public float Volume { get => _volume; set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; }

    /// <summary>Playback speed (and with it the tone); kept above zero so every sound ends.</summary>
    public float Pitch { get => _pitch; set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 4f) : 1f; }

    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>2D/3D mix as the scenes set it; every sound plays flat, so it is kept but not used.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Starts the clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && (_main != null || (System?.AnyOneShot(this) ?? false));

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time
    {
        get => _main == null ? 0f : (float)_main.Position;
        set
        {
            if (_main == null || !float.IsFinite(value)) return;
            _main.Seek(Math.Clamp(value, 0f, _main.Clip.Length));
        }
    }

    private AudioSystem? System => Runtime.HasCurrent ? Runtime.Current.Audio : null;

    /// <summary>Plays the clip from its start (restarting it if it was playing).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        if (_clip == null) { WarnOnce($"Audio source on '{Name}' has no clip to play"); return; }
        var sys = System!;
        if (_main != null) sys.Stop(_main);
        IsPaused = false;
        _refusalLogged = false;
        _main = sys.Start(this, _clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip over whatever this source plays; it does not loop and only Stop cuts it.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        if (clip == null) { WarnOnce($"Audio source on '{Name}' was given no clip for a one-shot"); return; }
        IsPaused = false;
        _refusalLogged = false;
        System!.Start(this, clip, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f, oneShot: true);
    }

    public void Stop()
    {
        IsPaused = false;
        System?.StopAll(this);
        _main = null;
    }

    public void Pause() { if (_main != null || (System?.AnyOneShot(this) ?? false)) IsPaused = true; }
    public void UnPause() => IsPaused = false;

    internal void MainVoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(_main, voice)) _main = null;
    }

    // Said once per source until it plays again, so a caller retrying every frame cannot flood the log.
    private bool _refusalLogged;

    private void WarnOnce(string message)
    {
        if (!_refusalLogged) Log.Warn(message);
        _refusalLogged = true;
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        WarnOnce($"{what} on a disabled or inactive audio source ('{Name}') is ignored");
        return false;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip != null) Play();
    }

    protected override void OnDisable() => Stop();
}
