using static Soccer.Game.Content.Audio.Synth;

namespace Soccer.Game.Content.Audio;

// Short effects: the referee's whistle, kicks, the goal horn, coins and menu clicks.
internal static class EffectSounds
{
    /// <summary>
    /// A pea whistle: a tone trilled by the pea, rounded off, with plenty of breath around it. It
    /// sits a few dB over the crowd: heard at once without piercing.
    /// </summary>
    public static float[] Whistle(double seconds, int seed = 1)
    {
        const double hz = 2500, attack = 0.03, release = 0.08;
        var rng = new Random(seed);
        double total = seconds + release;
        var buf = Buffer(total);
        double Env(double t) => Math.Min(1, t / attack) * Math.Clamp((total - t) / release, 0, 1);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            double trill = Math.Sin(2 * Math.PI * 26 * t);
            phase += (hz + 110 * trill) / Rate;
            double tone = Math.Sin(2 * Math.PI * phase) * (0.7 + 0.3 * trill) + 0.05 * Math.Sin(4 * Math.PI * phase);
            buf[i] = (float)(Env(t) * tone);
        }
        var breath = Buffer(total);
        for (int i = 0; i < breath.Length; i++) breath[i] = (float)(rng.NextDouble() * 2 - 1);
        BandPass(breath, hz, 1.6);
        for (int i = 0; i < buf.Length; i++)
            buf[i] += breath[i] * 0.9f * (float)Env(i / (double)Rate);
        LowPass(buf, 4200);
        Normalize(buf, 0.42f);
        Edges(buf);
        return buf;
    }

    /// <summary>The full-time signal: two short blasts and a long one.</summary>
    public static float[] FinalWhistle()
    {
        var a = Whistle(0.3, 2);
        var b = Whistle(0.3, 3);
        var c = Whistle(1.2, 4);
        int gap = (int)(0.14 * Rate);
        var buf = new float[a.Length + b.Length + c.Length + 2 * gap];
        int k = 0;
        foreach (var part in new[] { a, b, c })
        {
            Array.Copy(part, 0, buf, k, part.Length);
            k += part.Length + gap;
        }
        return buf;
    }

    /// <summary>
    /// Boot on ball: a short thump, the knock of the leather and its slap, which carries on small
    /// speakers. A shot is harder, longer and brighter.
    /// </summary>
    public static float[] Kick(bool hard, int seed = 5)
    {
        var rng = new Random(seed);
        double len = hard ? 0.28 : 0.18;
        var buf = Buffer(len);
        double thump = 0, knock = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            thump += ((hard ? 70 : 95) + (hard ? 160 : 120) * Math.Exp(-t / 0.02)) / Rate;
            knock += (hard ? 480 : 620) * (1 + 0.3 * Math.Exp(-t / 0.01)) / Rate;
            buf[i] = (float)(0.55 * Math.Sin(2 * Math.PI * thump) * Math.Exp(-t / (hard ? 0.05 : 0.032))
                + 0.45 * Math.Sin(2 * Math.PI * knock) * Math.Exp(-t / (hard ? 0.03 : 0.02)));
        }
        var slap = Buffer(len);
        NoiseBurst(slap, rng, 0, hard ? 0.01 : 0.006, 1f);
        BandPass(slap, hard ? 2800 : 2300, 1.1);
        for (int i = 0; i < buf.Length; i++) buf[i] += slap[i] * (hard ? 2.6f : 2.0f);
        Normalize(buf, hard ? 0.9f : 0.8f);
        Edges(buf, 0.002);
        return buf;
    }

    /// <summary>The stadium horn after a goal: a low brassy chord that swells and fades.</summary>
    public static float[] GoalHorn()
    {
        const double len = 1.8;
        var buf = Buffer(len + 0.3);
        foreach (var hz in new[] { 116.5, 146.8, 174.6, 233.1 })
            Note(buf, 0, len, hz, 0.25f, Wave.Saw, attack: 0.08, decay: 0.6, sustain: 0.8f, release: 0.3, vibrato: 5);
        LowPass(buf, 1400);
        Normalize(buf, 0.8f);
        Edges(buf);
        return buf;
    }

    /// <summary>Two quick bright notes, the sound of earned coins.</summary>
    public static float[] Coin()
    {
        var buf = Buffer(0.45);
        Note(buf, 0, 0.07, NoteHz(83), 0.35f, Wave.Square, decay: 0.05, sustain: 0.6f, release: 0.01);
        Note(buf, 0.07, 0.3, NoteHz(88), 0.35f, Wave.Square, decay: 0.12, sustain: 0f, release: 0.05);
        LowPass(buf, 6000);
        Edges(buf);
        return buf;
    }

    /// <summary>A soft, short tick for menu buttons.</summary>
    public static float[] ButtonClick()
    {
        var rng = new Random(11);
        var buf = Buffer(0.06);
        Note(buf, 0, 0.02, 1250, 0.5f, Wave.Sine, attack: 0.001, decay: 0.012, sustain: 0f, release: 0.01);
        NoiseBurst(buf, rng, 0, 0.002, 0.35f);
        Normalize(buf, 0.55f);
        Edges(buf, 0.001);
        return buf;
    }

    /// <summary>One key of a typewriter, for texts that type themselves out: a clack and its click.</summary>
    public static float[] TypeWriter()
    {
        var rng = new Random(13);
        var buf = Buffer(0.09);
        NoiseBurst(buf, rng, 0, 0.005, 1f);
        NoiseBurst(buf, rng, 0.035, 0.004, 0.6f);
        HighPass(buf, 900);
        Note(buf, 0, 0.012, 360, 0.55f, Wave.Triangle, attack: 0.001, decay: 0.012, sustain: 0f, release: 0.015);
        Note(buf, 0.035, 0.01, 300, 0.3f, Wave.Triangle, attack: 0.001, decay: 0.01, sustain: 0f, release: 0.012);
        Normalize(buf, 0.8f);
        Edges(buf, 0.001);
        return buf;
    }

    /// <summary>A slide tackle: studs swishing over grass.</summary>
    public static float[] Slide()
    {
        var rng = new Random(17);
        var buf = Buffer(0.5);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            buf[i] = (float)((rng.NextDouble() * 2 - 1) * Math.Sin(Math.PI * Math.Min(1, t / 0.5)) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 23 * t)));
        }
        BandPass(buf, 900, 0.7);
        Normalize(buf, 0.55f);
        Edges(buf);
        return buf;
    }

    /// <summary>The ball against the post: a metallic ring of inharmonic partials.</summary>
    public static float[] Post()
    {
        var rng = new Random(19);
        var buf = Buffer(0.9);
        (double hz, float amp, double decay)[] partials = [(523, 0.5f, 0.35), (1307, 0.35f, 0.25), (2271, 0.25f, 0.15), (3540, 0.15f, 0.08)];
        foreach (var (hz, amp, decay) in partials)
            Note(buf, 0, 0.75, hz, amp, Wave.Sine, attack: 0.001, decay: decay, sustain: 0f, release: 0.1);
        NoiseBurst(buf, rng, 0, 0.004, 0.6f);
        Normalize(buf, 0.8f);
        Edges(buf);
        return buf;
    }

    /// <summary>The ball in the net: a dull thump and the rustle of the mesh settling.</summary>
    public static float[] Net()
    {
        var rng = new Random(23);
        var buf = Buffer(0.7);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            phase += (60 + 60 * Math.Exp(-t / 0.03)) / Rate;
            buf[i] = (float)(0.8 * Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.06));
        }
        var mesh = Buffer(0.7);
        for (int i = 0; i < mesh.Length; i++)
        {
            double t = i / (double)Rate;
            double flutter = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 17 * t);
            mesh[i] = (float)((rng.NextDouble() * 2 - 1) * Math.Exp(-t / 0.18) * flutter);
        }
        BandPass(mesh, 2400, 0.6);
        for (int i = 0; i < buf.Length; i++) buf[i] += mesh[i] * 0.9f;
        Normalize(buf, 0.7f);
        Edges(buf);
        return buf;
    }
}
