/*
 * Computes raw sample arrays for SoundBank by combining the generators and mixers of Synth: Then
 * joins parts in sequence, Mix layers them and Scale sets a layer's level. The factor p multiplies
 * tone frequencies, so intervals within an effect stay the same at any pitch, while timings are
 * fixed. The families made of noise alone apply it to the noise settings instead.
 */
using static Zephlings.Synth;

namespace Zephlings;

/// <summary>The families of short effects; each takes a pitch factor so sounds sharing a family differ.</summary>
public static class SoundEffects
{
    public static float[] Click(float p = 1f) => Sweep(2200f * p, 1400f * p, 0.04f, Wave.Sine, 0.001f, 60f);

    public static float[] Pop(float p = 1f) => Sweep(900f * p, 240f * p, 0.09f, Wave.Sine, 0.002f, 25f);

    public static float[] Chime(float p = 1f) => Bell(1046f * p, 0.9f);

    public static float[] Coin(float p = 1f) => Then(Note(988f * p, 0.07f, Wave.Square, 2f), Note(1319f * p, 0.3f, Wave.Square, 9f));

    public static float[] Whoosh(float p = 1f) => Noise(0.45f, 0.02f * p, 0.35f * p, 0.2f, 4f, 7);

    /// <summary>
    /// Three bursts parted by short silences; p alters one setting of each burst and leaves the
    /// rhythm alone.
    /// </summary>
    public static float[] Munch(float p = 1f) =>
        Then(Noise(0.08f, 0.3f * p, 0.1f, 0.005f, 30f, 3), Silence(0.05f), Noise(0.08f, 0.25f * p, 0.1f, 0.005f, 30f, 4), Silence(0.05f),
            Noise(0.08f, 0.3f * p, 0.1f, 0.005f, 30f, 5));

    /// <summary>
    /// The closing silence belongs to the clip, so repeated snores have a pause between them.
    /// </summary>
    public static float[] Snore(float p = 1f) =>
        Then(Mix(Sweep(85f * p, 70f * p, 1.1f, Wave.Saw, 0.5f, 0.5f), Scale(Noise(1.1f, 0.05f, 0.02f, 0.5f, 0.5f, 9), 0.5f)), Silence(0.6f));

    public static float[] Chirp(float p = 1f) =>
        Then(Sweep(1200f * p, 2300f * p, 0.09f, Wave.Sine, 0.005f, 8f), Sweep(1400f * p, 2600f * p, 0.08f, Wave.Sine, 0.005f, 8f),
            Sweep(1300f * p, 2000f * p, 0.12f, Wave.Sine, 0.005f, 6f));

    /// <summary>
    /// The quiet bell shares the arpeggio's top note, 1046 * p.
    /// </summary>
    public static float[] Fanfare(float p = 1f) =>
        Mix(Arpeggio(new[] { 523f * p, 659f * p, 784f * p, 1046f * p }, 0.12f, 0.6f, Wave.Square), Scale(Bell(1046f * p, 1.2f), 0.3f));

    public static float[] Sad(float p = 1f) => Arpeggio(new[] { 392f * p, 370f * p, 349f * p, 330f * p }, 0.22f, 0.5f, Wave.Triangle);

    /// <summary>
    /// Only the falling tone follows p; the noise layer is the same in every thud.
    /// </summary>
    public static float[] Thud(float p = 1f) => Mix(Sweep(160f * p, 55f * p, 0.2f, Wave.Sine, 0.002f, 14f), Scale(Noise(0.1f, 0.2f, 0.05f, 0.001f, 30f, 2), 0.4f));

    public static float[] Boing(float p = 1f) => Sweep(180f * p, 520f * p, 0.35f, Wave.Triangle, 0.005f, 5f);

    public static float[] Buzz(float p = 1f) => Then(Note(220f * p, 0.14f, Wave.Square, 3f), Silence(0.05f), Note(165f * p, 0.25f, Wave.Square, 3f));

    /// <summary>
    /// The second tone is twice the first, an octave above it at any p.
    /// </summary>
    public static float[] Hum(float p = 1f) => Tremolo(Mix(Note(110f * p, 1f, Wave.Square, 0f), Scale(Note(220f * p, 1f, Wave.Sine, 0f), 0.5f)), 6f, 0.4f);

    public static float[] Splash(float p = 1f) => Noise(0.8f, 0.6f * p, 0.1f, 0.01f, 3f, 11);

    /// <summary>
    /// Growing silences delay the second and third bells, so they enter in turn yet overlap, each
    /// quieter than the last.
    /// </summary>
    public static float[] Sparkle(float p = 1f) =>
        Mix(Bell(1568f * p, 0.5f), Then(Silence(0.07f), Scale(Bell(2093f * p, 0.5f), 0.7f)), Then(Silence(0.14f), Scale(Bell(2637f * p, 0.4f), 0.5f)));

    public static float[] Tune(float p = 1f) => Bell(660f * p, 0.6f);
}
