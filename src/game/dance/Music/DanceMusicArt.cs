/*
 * Synthesizes the dance stage's two music layers as sample buffers. Register gives the clip
 * library a builder for each path, and Load fetches a clip by path for MusicPlacer, throwing when
 * the library returns null, so Register has to run first. Groove and Epic fill buffers of the same
 * length and walk the same chords from the same KEY, so a change of tempo, length or harmony has
 * to reach both.
 */
using Engine.Audio;
using Zephlings;
using static Zephlings.Synth;

namespace DancingMinigameV2;

/// <summary>
/// The stage's music in two layers of one length and tempo, so they stay together: the groove (bass, kick, hats,
/// a bouncy lead) and the epic layer (a bright arpeggio with claps) that joins it for the epic moment.
/// </summary>
public static class DanceMusicArt
{
    public const string GROOVE = "DancingV2/Groove";
    public const string EPIC = "DancingV2/Epic";
    public const float TEMPO = 120f;
    public const int BARS = 8;
    private const int KEY = -3;
    /// <summary>
    /// One entry a bar, taken in turn, so the 8 bars play the four chords twice and the loop ends
    /// on a full round.
    /// </summary>
    private static readonly int[] chords = { 0, 8, 3, 10 };
    private static readonly int[] lead = { 12, 15, 19, 15, 17, 15, 12, 10 };
    private static readonly int[] arpeggio = { 0, 7, 12, 15, 19, 15, 12, 7 };

    public static void Register()
    {
        AudioClipLibrary.Register(GROOVE, () => Clip(GROOVE, Groove));
        AudioClipLibrary.Register(EPIC, () => Clip(EPIC, Epic));
    }

    public static AudioClip Load(string path) => AudioClipLibrary.Load(path) ?? throw new System.ArgumentException($"No dance music '{path}'.", nameof(path));

    /// <summary>
    /// Seconds in a beat: 60 / 120 gives 0.5, so a bar lasts 2 s and the 8 bars 16 s.
    /// </summary>
    private static float Beat => 60f / TEMPO;

    private static float[] Groove()
    {
        float[] song = Silence(BARS * 4 * Beat);
        for (int bar = 0; bar < BARS; bar++)
        {
            int root = KEY - 24 + chords[bar % chords.Length];
            float start = bar * 4 * Beat;
            for (int b = 0; b < 4; b++)
            {
                float at = start + b * Beat;
                AddAt(song, Sweep(140f, 45f, 0.25f, Wave.Sine, 0.002f, 14f), at, 0.8f);
                // Odd beats sound 7 steps above the root. In bar 1 the root is -3 - 24 + 8 = -19,
                // so the bass goes -19, -12, -19, -12.
                AddAt(song, Note(Pitch(root + (b % 2) * 7), Beat * 0.45f, Wave.Triangle, 5f), at, 0.55f);
                AddAt(song, Note(Pitch(root + 12), Beat * 0.3f, Wave.Triangle, 8f), at + Beat / 2f, 0.35f);
                AddAt(song, Noise(0.05f, 0.8f, 0.5f, 0.001f, 70f, bar * 4 + b), at + Beat / 2f, 0.15f);
            }
            // Even bars step by 2 and play 12, 19, 17, 12, one note a beat; odd bars play all
            // eight, half a beat apart.
            for (int e = 0; e < 8; e += bar % 2 == 0 ? 2 : 1)
                AddAt(song, Note(Pitch(KEY + chords[bar % chords.Length] + lead[e]), Beat * 0.4f, Wave.Square, 7f), start + e * Beat / 2f, 0.18f);
        }
        return song;
    }

    private static float[] Epic()
    {
        float[] song = Silence(BARS * 4 * Beat);
        for (int bar = 0; bar < BARS; bar++)
        {
            int root = KEY + chords[bar % chords.Length];
            float start = bar * 4 * Beat;
            // Sixteen bells stand 0.125 s apart, so the eight-step arpeggio runs twice a bar.
            for (int s = 0; s < 16; s++)
                AddAt(song, Bell(Pitch(root + arpeggio[s % arpeggio.Length] + 12), Beat * 0.5f), start + s * Beat / 4f, 0.2f);
            for (int b = 1; b < 4; b += 2) AddAt(song, Noise(0.12f, 0.6f, 0.3f, 0.002f, 25f, 100 + bar * 4 + b), start + b * Beat, 0.45f);
        }
        return song;
    }
}
