namespace ArtGen.Audio;

/// <summary>
/// A tiny additive synth: band-limited waves, envelopes, seeded noise, a one-pole filter and
/// loudness levelling. Everything is plain arithmetic on float arrays, so it is deterministic.
/// </summary>
public static class Synth
{
    public enum Wave { Sine, Triangle, Square, Pulse25, Saw }

    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>One sample of a band-limited wave at phase (cycles) with the given frequency.</summary>
    public static float Osc(Wave w, double phase, float hz, int rate)
    {
        double t = phase * 2 * Math.PI;
        int maxH = Math.Max(1, (int)(rate * 0.45f / Math.Max(hz, 1f)));
        switch (w)
        {
            case Wave.Sine: return (float)Math.Sin(t);
            case Wave.Triangle:
            {
                double s = 0; int hCount = Math.Min(maxH, 15);
                for (int h = 1, k = 0; h <= hCount; h += 2, k++) s += (k % 2 == 0 ? 1 : -1) * Math.Sin(h * t) / (h * h);
                return (float)(s * 8 / (Math.PI * Math.PI));
            }
            case Wave.Square:
            {
                double s = 0; int hCount = Math.Min(maxH, 11);
                for (int h = 1; h <= hCount; h += 2) s += Math.Sin(h * t) / h;
                return (float)(s * 4 / Math.PI * 0.8);
            }
            case Wave.Pulse25:
            {
                double s = 0; int hCount = Math.Min(maxH, 12);
                for (int h = 1; h <= hCount; h++) s += Math.Sin(h * Math.PI * 0.25) / h * Math.Cos(h * t);
                return (float)(s * 1.2);
            }
            default:
            {
                double s = 0; int hCount = Math.Min(maxH, 12);
                for (int h = 1; h <= hCount; h++) s += (h % 2 == 0 ? -1 : 1) * Math.Sin(h * t) / h;
                return (float)(s * 0.6);
            }
        }
    }

    /// <summary>Attack-decay-sustain-release level at time t (seconds) of a note held for <paramref name="hold"/>.</summary>
    public static float Adsr(float t, float hold, float a, float d, float s, float r)
    {
        if (t < 0) return 0;
        float lvl;
        if (t < a) lvl = t / a;
        else if (t < a + d) lvl = 1 - (1 - s) * ((t - a) / d);
        else lvl = s;
        if (t > hold)
        {
            float held = hold < a ? hold / a : hold < a + d ? 1 - (1 - s) * ((hold - a) / d) : s;
            float rt = (t - hold) / r;
            lvl = rt >= 1 ? 0 : held * (1 - rt) * (1 - rt);
        }
        return lvl;
    }

    /// <summary>Adds a tone with a pitch glide into the buffer.</summary>
    public static void Tone(float[] buf, int rate, float start, float hold, float hz0, float hz1, Wave w, float gain,
        float a = 0.005f, float d = 0.08f, float s = 0.6f, float r = 0.08f, float vibrato = 0, bool wrap = false)
    {
        int i0 = (int)(start * rate);
        int len = (int)((hold + r) * rate);
        double phase = 0;
        for (int i = 0; i < len; i++)
        {
            int idx = i0 + i;
            if (wrap) idx %= buf.Length; else if (idx >= buf.Length) break;
            if (idx < 0) continue;
            float t = i / (float)rate;
            float k = hold + r > 0 ? MathF.Min(1, t / MathF.Max(hold, 1e-4f)) : 0;
            float hz = hz0 + (hz1 - hz0) * k;
            if (vibrato > 0 && t > 0.12f) hz *= 1 + vibrato * MathF.Sin(t * 2 * MathF.PI * 5.5f);
            phase += hz / rate;
            buf[idx] += Osc(w, phase, hz, rate) * Adsr(t, hold, a, d, s, r) * gain;
        }
    }

    /// <summary>Adds a filtered noise burst (hits, snares, hats, whooshes).</summary>
    public static void Noise(float[] buf, int rate, float start, float length, float gain, float cutoff0, float cutoff1,
        Random rng, float a = 0.002f, bool highpass = false, bool wrap = false)
    {
        int i0 = (int)(start * rate), len = (int)(length * rate);
        float lp = 0;
        for (int i = 0; i < len; i++)
        {
            int idx = i0 + i;
            if (wrap) idx %= buf.Length; else if (idx >= buf.Length) break;
            float t = i / (float)rate, k = t / length;
            float cutoff = cutoff0 + (cutoff1 - cutoff0) * k;
            float alpha = 1 - MathF.Exp(-2 * MathF.PI * cutoff / rate);
            float n = (float)(rng.NextDouble() * 2 - 1);
            lp += alpha * (n - lp);
            float v = highpass ? n - lp : lp;
            float env = (t < a ? t / a : 1) * (1 - k) * (1 - k);
            buf[idx] += v * env * gain;
        }
    }

    /// <summary>Scales to a common loudness (RMS) with a peak ceiling, so every effect plays at the same level.</summary>
    public static void Level(float[] buf, float targetRms = 0.18f, float peak = 0.89f)
    {
        double sum = 0; float max = 1e-6f;
        foreach (var v in buf) { sum += v * v; max = MathF.Max(max, MathF.Abs(v)); }
        float rms = (float)Math.Sqrt(sum / Math.Max(1, buf.Length));
        float g = rms > 1e-6f ? targetRms / rms : 1;
        if (max * g > peak) g = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }

    /// <summary>Short fades at both ends so an effect never starts or stops with a click.</summary>
    public static void Edges(float[] buf, int rate, float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        int fi = Math.Min(buf.Length, (int)(fadeIn * rate)), fo = Math.Min(buf.Length, (int)(fadeOut * rate));
        for (int i = 0; i < fi; i++) buf[i] *= i / (float)fi;
        for (int i = 0; i < fo; i++) buf[buf.Length - 1 - i] *= i / (float)fo;
    }

    /// <summary>A gentle low-pass to take the edge off bright waves.</summary>
    public static void Soften(float[] buf, int rate, float cutoff)
    {
        float alpha = 1 - MathF.Exp(-2 * MathF.PI * cutoff / rate), lp = 0;
        for (int i = 0; i < buf.Length; i++) { lp += alpha * (buf[i] - lp); buf[i] = lp; }
    }
}
