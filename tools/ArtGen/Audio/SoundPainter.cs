/*
 * Synthesises the game's short sound effects and writes each one as a wave file under "sounds/".
 * Paint holds a table of name, length in seconds and a recipe that mixes tones and noise into an
 * empty buffer. It then runs the entries in parallel, and every effect goes through the same
 * finishing steps before it is written. Recipes add to the buffer they are given and share no
 * state with each other, which is what makes the parallel run possible.
 */
using ArtGen.Core;
using static ArtGen.Audio.Synth;

namespace ArtGen.Audio;

/// <summary>
/// The sound effects: short, bright and soft-edged (sine and triangle with fast attacks, noise
/// bursts for hits), all levelled to the same loudness. 22050 Hz, 16-bit mono.
/// </summary>
public sealed class SoundPainter : IPainter
{
    public string Name => "sounds";
    /// <summary>
    /// Used both to synthesise the samples and to write the file. If the two differed, every effect
    /// would play at the wrong pitch and speed.
    /// </summary>
    private const int Rate = 22050;

    public void Paint(ArtContext ctx)
    {
        // The name serves as file name and as key for the random generator, so renaming an effect
        // can change its noise as well as its path. The length fixes the buffer size and has to
        // cover the last note's start, hold and fade.
        var effects = new (string Name, float Length, Action<float[], Random> Make)[]
        {
            ("tap", 0.09f, (b, r) => { Tone(b, Rate, 0, 0.02f, 1200, 900, Wave.Sine, 0.8f, 0.002f, 0.03f, 0.3f, 0.04f); }),
            ("coin", 0.32f, (b, r) => { Tone(b, Rate, 0, 0.05f, NoteHz(83), NoteHz(83), Wave.Square, 0.35f, 0.002f, 0.04f, 0.5f, 0.05f);
                                         // Five semitones above the first note and started at 0.06
                                         // s, just after that note's 0.05 s hold, so the two are
                                         // heard as a quick step up.
                                         Tone(b, Rate, 0.06f, 0.12f, NoteHz(88), NoteHz(88), Wave.Square, 0.35f, 0.002f, 0.06f, 0.5f, 0.12f); }),
            ("jump", 0.24f, (b, r) => Tone(b, Rate, 0, 0.14f, 330, 760, Wave.Triangle, 0.8f, 0.004f, 0.1f, 0.6f, 0.08f)),
            ("flap", 0.16f, (b, r) => { Noise(b, Rate, 0, 0.12f, 0.9f, 2400, 600, r, 0.01f); Tone(b, Rate, 0, 0.05f, 260, 200, Wave.Sine, 0.3f, 0.004f, 0.04f, 0.3f, 0.05f); }),
            ("hit", 0.3f, (b, r) => { Noise(b, Rate, 0, 0.22f, 1f, 3000, 400, r); Tone(b, Rate, 0, 0.08f, 180, 60, Wave.Sine, 0.9f, 0.002f, 0.1f, 0.3f, 0.1f); }),
            ("chest", 0.8f, (b, r) =>
            {
                Noise(b, Rate, 0, 0.12f, 0.5f, 1200, 300, r);
                // A C major chord climbing to the octave, with notes starting at 0.1, 0.18, 0.26
                // and 0.34 s.
                int[] arp = { 72, 76, 79, 84 };
                for (int i = 0; i < arp.Length; i++) Tone(b, Rate, 0.1f + i * 0.08f, 0.1f, NoteHz(arp[i]), NoteHz(arp[i]), Wave.Triangle, 0.55f, 0.003f, 0.06f, 0.6f, 0.25f);
                // Takes the next 0.08 s slot after the run (0.1 + 4 × 0.08 = 0.42), so it
                // continues the rhythm. Changing the spacing or the number of notes means moving
                // this start too.
                Tone(b, Rate, 0.42f, 0.15f, NoteHz(88), NoteHz(88), Wave.Sine, 0.3f, 0.003f, 0.05f, 0.5f, 0.2f);
            }),
            ("levelup", 1.0f, (b, r) =>
            {
                int[] run = { 67, 72, 76, 79, 84 };
                for (int i = 0; i < run.Length; i++) Tone(b, Rate, i * 0.09f, 0.08f, NoteHz(run[i]), NoteHz(run[i]), Wave.Pulse25, 0.35f, 0.003f, 0.05f, 0.6f, 0.1f);
                // The run's last note starts at 0.36 s; this chord follows at 0.46 s with its four
                // notes together. Their gains add up, hence the low value for each.
                foreach (int n in new[] { 72, 76, 79, 84 }) Tone(b, Rate, 0.46f, 0.3f, NoteHz(n), NoteHz(n), Wave.Triangle, 0.3f, 0.005f, 0.1f, 0.6f, 0.22f, 0.006f);
            }),
            ("purchase", 0.55f, (b, r) =>
            {
                Tone(b, Rate, 0, 0.05f, NoteHz(79), NoteHz(79), Wave.Square, 0.3f, 0.002f, 0.04f, 0.5f, 0.05f);
                Tone(b, Rate, 0.07f, 0.05f, NoteHz(84), NoteHz(84), Wave.Square, 0.3f, 0.002f, 0.04f, 0.5f, 0.05f);
                Tone(b, Rate, 0.14f, 0.2f, NoteHz(88), NoteHz(88), Wave.Triangle, 0.5f, 0.003f, 0.08f, 0.6f, 0.18f);
                // Starts together with the third note at 0.14 s, laying a faint hiss over it.
                Noise(b, Rate, 0.14f, 0.25f, 0.15f, 6000, 8000, r, 0.005f, highpass: true);
            }),
            ("error", 0.38f, (b, r) =>
            {
                // Each of the two notes slides down a semitone, and the second begins five
                // semitones below the first, so the whole effect falls.
                Tone(b, Rate, 0, 0.1f, NoteHz(58), NoteHz(57), Wave.Square, 0.4f, 0.004f, 0.05f, 0.7f, 0.05f);
                Tone(b, Rate, 0.16f, 0.14f, NoteHz(53), NoteHz(52), Wave.Square, 0.4f, 0.004f, 0.05f, 0.7f, 0.06f);
            }),
            ("whoosh", 0.42f, (b, r) =>
            {
                // A noise swell whose colour sweeps up and back down.
                var tmp = new float[b.Length];
                // The noise goes into a buffer of its own so that the swell below can shape it
                // before it is mixed in.
                Noise(tmp, Rate, 0, 0.4f, 1f, 300, 2600, r, 0.2f);
                // Half a sine wave over the buffer: silent at the start, 2.5 times the noise in
                // the middle, and back to nearly nothing at the end.
                for (int i = 0; i < b.Length; i++) { float t = i / (float)b.Length; b[i] += tmp[i] * MathF.Sin(MathF.PI * t) * 2.5f; }
            }),
            ("pop", 0.12f, (b, r) => { Tone(b, Rate, 0, 0.02f, 500, 1400, Wave.Sine, 0.9f, 0.001f, 0.04f, 0.2f, 0.05f); Noise(b, Rate, 0, 0.03f, 0.2f, 5000, 2000, r); }),
            ("countdown_beep", 0.22f, (b, r) => Tone(b, Rate, 0, 0.1f, NoteHz(76), NoteHz(76), Wave.Triangle, 0.8f, 0.003f, 0.05f, 0.7f, 0.08f)),
            ("go", 0.6f, (b, r) =>
            {
                foreach (int n in new[] { 76, 79, 84 }) Tone(b, Rate, 0, 0.3f, NoteHz(n), NoteHz(n), Wave.Pulse25, 0.25f, 0.004f, 0.08f, 0.7f, 0.2f, 0.005f);
                // A C two octaves below the chord's top note, giving the chord a bass.
                Tone(b, Rate, 0, 0.3f, NoteHz(60), NoteHz(60), Wave.Triangle, 0.4f, 0.004f, 0.08f, 0.7f, 0.2f);
            }),
            // A few more that the game's moments ask for.
            ("gem", 0.4f, (b, r) => { foreach (var (t, n) in new[] { (0f, 88), (0.05f, 93), (0.1f, 96) }) Tone(b, Rate, t, 0.06f, NoteHz(n), NoteHz(n), Wave.Sine, 0.45f, 0.002f, 0.05f, 0.5f, 0.15f); }),
            ("key", 0.4f, (b, r) => { Tone(b, Rate, 0, 0.04f, NoteHz(84), NoteHz(84), Wave.Triangle, 0.5f, 0.002f, 0.03f, 0.4f, 0.04f); Tone(b, Rate, 0.08f, 0.12f, NoteHz(91), NoteHz(91), Wave.Triangle, 0.5f, 0.002f, 0.06f, 0.5f, 0.15f); Noise(b, Rate, 0, 0.05f, 0.15f, 7000, 4000, r); }),
            ("crack", 0.3f, (b, r) => { Noise(b, Rate, 0, 0.05f, 1f, 6000, 2500, r); Noise(b, Rate, 0.06f, 0.08f, 0.8f, 4000, 1500, r); Tone(b, Rate, 0.02f, 0.03f, 900, 500, Wave.Triangle, 0.3f, 0.001f, 0.03f, 0.2f, 0.04f); }),
            ("land", 0.16f, (b, r) => { Tone(b, Rate, 0, 0.04f, 200, 90, Wave.Sine, 0.9f, 0.002f, 0.05f, 0.3f, 0.06f); Noise(b, Rate, 0, 0.06f, 0.35f, 1800, 400, r); }),
            ("notify", 0.45f, (b, r) => { Tone(b, Rate, 0, 0.08f, NoteHz(79), NoteHz(79), Wave.Sine, 0.6f, 0.003f, 0.06f, 0.5f, 0.12f); Tone(b, Rate, 0.12f, 0.12f, NoteHz(86), NoteHz(86), Wave.Sine, 0.6f, 0.003f, 0.06f, 0.5f, 0.18f); }),
        };
        Parallel.ForEach(effects, e =>
        {
            // The fraction is cut off: 0.09 s at 22050 Hz is 1984.5, which gives 1984 samples.
            var buf = new float[(int)(e.Length * Rate)];
            // Each effect asks for a generator under its own name, so adding or reordering entries
            // does not shift the noise of the others.
            e.Make(buf, ArtContext.Rng("sfx_" + e.Name));
            Soften(buf, Rate, 7000);
            // Levelling comes after softening, because filtering changes the loudness that is
            // being evened out.
            Level(buf);
            Edges(buf, Rate);
            ctx.Wav("sounds/" + e.Name, buf, Rate);
        });
    }
}
