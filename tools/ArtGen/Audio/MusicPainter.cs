using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Audio;

/// <summary>
/// Looping chiptune tracks for the menu, town, cave and arcade. Each is a whole number of bars
/// in a major key; notes that ring past the end are wrapped onto the start, so the loop point
/// is seamless. Melodies come from a seeded two-bar motif repeated and answered, which gives
/// the tunes a shape instead of a random walk.
/// </summary>
public sealed class MusicPainter : IPainter
{
    public string Name => "music";
    private const int Rate = 22050;
    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    private sealed record Style(string Name, int Bpm, int Bars, int Root, int[] Chords, Wave Lead, float LeadGain,
        string Kick, string Snare, string Hat, string BassKind, bool Arp, float Density);

    private static readonly Style[] Styles =
    {
        // Calm: slow, soft triangle lead, gentle arpeggio, no snare.
        new("menu", 96, 12, 65, new[] { 0, 5, 3, 4 }, Wave.Triangle, 0.32f, "x.......x.......", "................", "..x...x...x...x.", "whole", true, 0.45f),
        // Cheerful: bright pulse lead, root-fifth bass, backbeat.
        new("town", 116, 12, 67, new[] { 0, 3, 4, 0, 0, 5, 3, 4 }, Wave.Pulse25, 0.22f, "x.......x.......", "....x.......x...", "x.x.x.x.x.x.x.x.", "rootfifth", false, 0.6f),
        // Driving: four on the floor, pulsing eighth bass, busy hats.
        new("cave", 128, 16, 62, new[] { 5, 3, 0, 4 }, Wave.Square, 0.17f, "x...x...x...x...", "....x.......x...", "xxxxxxxxxxxxxxxx", "eighths", true, 0.7f),
        // Bouncy: octave-jumping bass, syncopated kick, chirpy lead.
        new("arcade", 124, 12, 64, new[] { 0, 4, 5, 3 }, Wave.Pulse25, 0.22f, "x.....x.x.......", "....x.......x...", "..x...x...x...x.", "octaves", true, 0.75f),
    };

    public void Paint(ArtContext ctx) => Parallel.ForEach(Styles, s => ctx.Wav("music/" + s.Name, Render(s), Rate));

    private static int ScaleNote(int root, int degree)
    {
        int oct = (int)Math.Floor(degree / 7.0);
        int idx = degree - oct * 7;
        return root + oct * 12 + Major[idx];
    }

    private sealed record MotifNote(int Step, int Len, int Offset);

    private static List<MotifNote> Motif(Random rng, float density)
    {
        // Two bars of sixteenths; notes on strong steps land on chord tones (offsets 0, 2, 4).
        var notes = new List<MotifNote>();
        int step = 0, offset = rng.Next(0, 3) * 2;
        while (step < 32)
        {
            int len = rng.NextDouble() < density ? 2 : 4;
            if (step % 8 == 6 && rng.NextDouble() < 0.3) len = 2;
            if (step + len > 32) len = 32 - step;
            bool strong = step % 4 == 0;
            if (rng.NextDouble() < 0.12 && step > 0) { step += len; continue; } // a breath
            int move = rng.Next(-2, 3);
            offset = Math.Clamp(offset + move, -2, 7);
            if (strong) offset = new[] { 0, 2, 4, 7 }.OrderBy(o => Math.Abs(o - offset)).First();
            notes.Add(new MotifNote(step, len, offset));
            step += len;
        }
        return notes;
    }

    private static float[] Render(Style s)
    {
        var rng = ArtContext.Rng("music_" + s.Name);
        float secPerStep = 60f / s.Bpm / 4f;
        int steps = s.Bars * 16;
        int total = (int)Math.Round(steps * secPerStep * Rate);
        var buf = new float[total];
        float T(int step) => step * secPerStep;
        var a = Motif(rng, s.Density);
        var b = Motif(rng, s.Density);

        for (int bar = 0; bar < s.Bars; bar++)
        {
            int chord = s.Chords[bar % s.Chords.Length];
            int barStep = bar * 16;
            // Lead: phrase A, A, B, A over each eight bars; the second half of a motif follows its own bar's chord.
            int phrase = (bar / 2) % 4;
            var motif = phrase == 2 ? b : a;
            int half = bar % 2;
            foreach (var n in motif.Where(n => n.Step / 16 == half))
            {
                int st = barStep + n.Step % 16;
                int midi = ScaleNote(s.Root + 12, chord + n.Offset);
                // The loop's last bar resolves up to the tonic so the return to bar one feels right.
                if (bar == s.Bars - 1 && n.Step % 16 >= 12) midi = s.Root + 12 + (n.Step % 16 >= 14 ? 12 : 7);
                float hold = n.Len * secPerStep * 0.8f;
                Tone(buf, Rate, T(st), hold, NoteHz(midi), NoteHz(midi), s.Lead, s.LeadGain, 0.005f, 0.08f, 0.65f, 0.06f, 0.004f, wrap: true);
            }
            // Bass.
            int bassRoot = ScaleNote(s.Root - 12, chord);
            if (bassRoot > s.Root - 5) bassRoot -= 12;
            switch (s.BassKind)
            {
                case "whole":
                    Tone(buf, Rate, T(barStep), 14 * secPerStep, NoteHz(bassRoot), NoteHz(bassRoot), Wave.Triangle, 0.35f, 0.02f, 0.3f, 0.7f, 0.2f, wrap: true);
                    break;
                case "rootfifth":
                    for (int q = 0; q < 4; q++)
                    {
                        int nn = q % 2 == 0 ? bassRoot : bassRoot + 7;
                        Tone(buf, Rate, T(barStep + q * 4), 3 * secPerStep, NoteHz(nn), NoteHz(nn), Wave.Triangle, 0.4f, 0.005f, 0.1f, 0.6f, 0.05f, wrap: true);
                    }
                    break;
                case "eighths":
                    for (int e = 0; e < 8; e++)
                        Tone(buf, Rate, T(barStep + e * 2), 1.4f * secPerStep, NoteHz(bassRoot), NoteHz(bassRoot), Wave.Triangle, 0.42f, 0.003f, 0.06f, 0.5f, 0.03f, wrap: true);
                    break;
                default:
                    for (int e = 0; e < 8; e++)
                    {
                        int nn = bassRoot + (e % 2 == 1 ? 12 : 0);
                        Tone(buf, Rate, T(barStep + e * 2), 1.2f * secPerStep, NoteHz(nn), NoteHz(nn), Wave.Triangle, 0.4f, 0.003f, 0.06f, 0.5f, 0.03f, wrap: true);
                    }
                    break;
            }
            // Arpeggio of the chord, quiet and behind the lead.
            if (s.Arp)
            {
                int[] tones = { chord, chord + 2, chord + 4, chord + 7 };
                for (int e = 0; e < 8; e++)
                {
                    int nn = ScaleNote(s.Root, tones[(e % 2 == 0 ? e / 2 : 3 - e / 2) % 4]);
                    Tone(buf, Rate, T(barStep + e * 2), 1.2f * secPerStep, NoteHz(nn), NoteHz(nn), Wave.Sine, 0.12f, 0.004f, 0.08f, 0.4f, 0.08f, wrap: true);
                }
            }
            // Drums on a sixteenth grid.
            for (int i = 0; i < 16; i++)
            {
                float t = T(barStep + i);
                if (s.Kick[i] == 'x') Tone(buf, Rate, t, 0.06f, 150, 45, Wave.Sine, 0.7f, 0.001f, 0.08f, 0.3f, 0.08f, wrap: true);
                if (s.Snare[i] == 'x') Noise(buf, Rate, t, 0.14f, 0.35f, 5000, 1500, rng, wrap: true);
                if (s.Hat[i] == 'x') Noise(buf, Rate, t, 0.04f, i % 4 == 2 ? 0.16f : 0.1f, 9000, 9000, rng, highpass: true, wrap: true);
            }
        }
        Soften(buf, Rate, 8000);
        RemoveDc(buf);
        Level(buf, 0.14f, 0.8f);
        return buf;
    }

    private static void RemoveDc(float[] buf)
    {
        double mean = 0;
        foreach (var v in buf) mean += v;
        mean /= buf.Length;
        for (int i = 0; i < buf.Length; i++) buf[i] -= (float)mean;
    }
}
