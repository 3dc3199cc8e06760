using System.Diagnostics;
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Engine.Hosting;
using Soccer.Game.Content;
using Soccer.Game.Content.Audio;

namespace Soccer.Bench;

// The sound load of a match: crowd bed and music looping, kicks and whistles on top. Prints
// what rendering the sound bank costs, what mixing one second of it costs (the window host
// mixes on the game thread) and what a headless frame with sound playing allocates.
public static class AudioBench
{
    public static int Run(string[] args)
    {
        int seconds = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 60;
        var data = Directory.CreateTempSubdirectory("soccer-bench").FullName;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = 1, LogToConsole = false }, new SoccerGame());
        host.StepFrames(2);

        var sw = Stopwatch.StartNew();
        var clips = new List<AudioClip>();
        foreach (var path in GameSounds.Paths) clips.Add(Resources.Load<AudioClip>(path)!);
        sw.Stop();
        Console.WriteLine($"bank sounds={clips.Count} render_ms={sw.Elapsed.TotalMilliseconds:F0}");

        AudioSource[] sources = null!;
        host.Runtime.Batch(() =>
        {
            var go = new GameObject("speakers");
            EngineObject.DontDestroyOnLoad(go);   // the start-up scenes move on while the bench runs
            sources = [go.AddComponent<AudioSource>(), go.AddComponent<AudioSource>(), go.AddComponent<AudioSource>()];
        });
        host.StepFrames(1);
        sources[0].Clip = Resources.Load<AudioClip>(GameSounds.CrowdBed);
        sources[1].Clip = Resources.Load<AudioClip>(GameSounds.MenuMusic);
        foreach (var src in sources[..2]) { src.Loop = true; src.Play(); }
        var kick = Resources.Load<AudioClip>(GameSounds.KickHard);
        var whistle = Resources.Load<AudioClip>(GameSounds.WhistleShort);

        const int rate = 44100, block = 2048;
        var buffer = new float[block * 2];
        int blocks = seconds * rate / block;
        int peakVoices = 0;
        for (int w = 0; w < 64; w++) sources[2].PlayOneShot(kick); // warm the voice pool
        sources[2].Stop();
        host.StepFrames(120, block / (float)rate); // and the runtime at this frame length
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Reset();
        for (int b = 0; b < blocks; b++)
        {
            if (b % 8 == 0) sources[2].PlayOneShot(b % 32 == 0 ? whistle : kick);
            host.StepFrames(1, block / (float)rate);
            sw.Start();
            host.Runtime.Audio.Mix(buffer, rate);
            sw.Stop();
            peakVoices = Math.Max(peakVoices, host.Runtime.Audio.VoiceCount);
        }
        long mixAlloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"mix seconds={seconds} peak_voices={peakVoices} ms_per_sound_second={sw.Elapsed.TotalMilliseconds / seconds:F3} alloc_b={mixAlloc}");

        int frames = seconds * 60;
        alloc0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (int f = 0; f < frames; f++)
        {
            if (f % 20 == 0) sources[2].PlayOneShot(kick);
            host.StepFrames(1);
        }
        sw.Stop();
        long frameAlloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"frames={frames} fps={frames / sw.Elapsed.TotalSeconds:F0} alloc_b_per_frame={frameAlloc / frames} playing={sources[0].IsPlaying && sources[1].IsPlaying}");
        return 0;
    }
}
