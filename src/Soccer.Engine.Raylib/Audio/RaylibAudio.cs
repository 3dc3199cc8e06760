using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib.Audio;

// Mixes the runtime's voices into one stereo float stream when a sound device opens. Without a
// device (servers, CI) it logs one line and does nothing more: the game runs the same, silently.
public sealed class RaylibAudio : IHostPlugin
{
    private const int Rate = 44100;
    private const int BufferFrames = 2048;

    private readonly float[] _buffer = new float[BufferFrames * 2];
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _ready;

    public void Start(RaylibHost host)
    {
        if (!SoundDeviceProbe.MayHaveDevice())
        {
            host.Runtime.Logger.Info("No sound device; the game runs silent");
            return;
        }
        // The library's own warning would repeat the line below.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        _deviceOpen = true;
        if (!RL.IsAudioDeviceReady())
        {
            host.Runtime.Logger.Info("No sound device; the game runs silent");
            return;
        }
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream(Rate, 32, 2);
        RL.PlayAudioStream(_stream);
        _ready = true;
        host.Runtime.Audio.DeviceReady = true;
    }

    public unsafe void AfterFrame(RaylibHost host)
    {
        if (!_ready) return;
        for (int i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++)
        {
            host.Runtime.Audio.Mix(_buffer, Rate);
            fixed (float* p = _buffer) RL.UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (_ready)
        {
            RL.UnloadAudioStream(_stream);
            _ready = false;
        }
        if (_deviceOpen && RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
        _deviceOpen = false;
    }
}
