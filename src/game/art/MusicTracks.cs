using System;
using System.Collections.Generic;
using static Zephlings.Synth;

namespace Zephlings;

/// <summary>
/// Looping tunes from three simple instruments (a plucked melody, a soft bass and a tick of percussion) over a
/// four-chord progression. Each recipe picks a tempo, a key and a seed for its melody, so the tunes differ and
/// come out the same every run. A tune is exactly a whole number of bars long, so it loops without a seam.
/// </summary>
public static class MusicTracks
{
    private const int BARS = 8;
    private static readonly int[] majorPentatonic = { 0, 2, 4, 7, 9, 12, 14, 16 };
    private static readonly int[] progression = { 0, 5, 7, 3 };

    /// <summary>One tune: beats per minute, its root in semitones from A4, its melody seed, lead instrument and swing (beats).</summary>
    public readonly record struct Recipe(string Name, float Tempo, int Key, int Seed, Wave Lead, float Swing);

    /// <summary>Tunes for the game's tracks; the rooms' layers are "Garden", "Room" and "Beach".</summary>
    public static IReadOnlyList<Recipe> All { get; } = new Recipe[]
    {
        new("Intro", 96f, 3, 1, Wave.Triangle, 0f),
        new("Room", 100f, 0, 2, Wave.Triangle, 0.1f),
        new("Garden", 100f, 0, 3, Wave.Sine, 0.1f),
        new("Beach", 100f, 0, 4, Wave.Square, 0.1f),
        new("Arcade", 120f, 5, 5, Wave.Square, 0f),
        new("Basketball1", 128f, 2, 6, Wave.Square, 0f),
        new("Basketball2", 124f, 7, 7, Wave.Triangle, 0f),
        new("Jumper", 132f, 4, 8, Wave.Square, 0.05f),
        new("Dancing", 118f, -2, 9, Wave.Saw, 0f),
        new("Portal", 90f, -4, 10, Wave.Sine, 0.15f),
        new("DanceFloor1", 120f, 0, 11, Wave.Square, 0f),
        new("DanceFloor2", 112f, 5, 12, Wave.Triangle, 0.1f),
        new("DanceFloor3", 126f, -3, 13, Wave.Saw, 0f),
        new("Naming", 92f, 2, 14, Wave.Sine, 0.1f),
    };

    public static float[] Render(Recipe r)
    {
        float beat = 60f / r.Tempo;
        float[] song = Silence(BARS * 4 * beat);
        var random = new Random(r.Seed);
        for (int bar = 0; bar < BARS; bar++)
        {
            int chord = r.Key - 12 + progression[bar % progression.Length];
            float barStart = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                AddAt(song, Note(Pitch(chord - 12 + (b % 2 == 0 ? 0 : 7)), beat * 0.9f, Wave.Triangle, 3f), barStart + b * beat, 0.5f, true);
                AddAt(song, Noise(0.05f, 0.7f, 0.4f, 0.001f, 60f, bar * 4 + b), barStart + b * beat + beat / 2f, 0.12f, true);
            }
            for (int eighth = 0; eighth < 8; eighth++)
            {
                if (random.NextDouble() < 0.25) continue;
                int step = majorPentatonic[random.Next(majorPentatonic.Length)];
                float at = barStart + eighth * beat / 2f + (eighth % 2 == 1 ? r.Swing * beat : 0f);
                AddAt(song, Note(Pitch(chord + 12 + step), beat * 0.8f, r.Lead, 5f), at, 0.3f, true);
            }
        }
        return song;
    }
}
