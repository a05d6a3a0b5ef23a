/*
 * Builds the arcade's sound clips in code from the shared effect and synth helpers and hands them
 * to the clip library under one folder prefix. Register pairs each name with a function that makes
 * the clip, so no samples are computed during registration itself. Load looks a clip up by its
 * bare name, so Register has to run before it. The songs follow the same path, with Melody turning
 * a row of notes into samples.
 */
using System;
using Engine.Audio;
using static Zephlings.SoundEffects;
using static Zephlings.Synth;

namespace Zephlings;

/// <summary>The arcade's own clips, the doors' and the machines', registered as "Sounds/Arcade/" + name and made on first use.</summary>
public static class ArcadeSounds
{
    public const string FOLDER = SoundBank.SOUNDS + "Arcade/";

    public const string DOOR_OPEN = "DoorOpen";
    public const string DOOR_CLOSE = "DoorClose";
    public const string CHEER = "Cheer";
    public const string JUMP_IN = "JumpIn";
    public const string WALK_OUT = "WalkOut";
    public const string FIRST_ARRIVAL = "FirstArrival";
    public const string LEAVE = "Leave";
    public const string GOAL_RIGHT = "GoalRight";
    public const string GOAL_LEFT = "GoalLeft";
    public const string PUCK = "Puck";
    public const string CANDY_MAKING = "CandyMaking";
    public const string CANDY_EATING = "CandyEating";
    public const string HAMMER_WIN = "HammerWin";
    public const string HAMMER_LOSE = "HammerLose";
    public const string SONG = "Song";
    public const int SONGS = 3;

    // Three little tunes in semitones from A4, one beat each.
    private const int REST = int.MinValue;

    /// <summary>
    /// Register walks this table by SONGS, so the count must not exceed the number of rows; the
    /// rows may differ in length.
    /// </summary>
    private static readonly int[][] Songs =
    {
        new[] { 3, 7, 10, 7, 3, 7, 10, 15, 12, 10, 7, REST, 5, 8, 12, 8, 5, 3, 2, 3 },
        new[] { 0, 4, 7, 12, 11, 7, 4, 2, 5, 9, 12, 9, 7, 4, 2, 0 },
        new[] { 7, 7, 9, 7, 12, 11, 7, 7, 9, 7, 14, 12, 7, 19, 16, 12, 11, 9, 17, 16, 12, 14, 12 },
    };

    private static readonly (string Name, Func<float[]> Make)[] clips =
    {
        (DOOR_OPEN, () => Mix(Whoosh(1.6f), Scale(Chime(1.5f), 0.4f))), (DOOR_CLOSE, () => Mix(Thud(1.4f), Scale(Whoosh(1.1f), 0.4f))),
        (CHEER, () => Chirp(1.2f)), (JUMP_IN, () => Mix(Boing(1.3f), Sparkle(0.8f))), (WALK_OUT, () => Mix(Sparkle(1f), Scale(Boing(0.9f), 0.5f))),
        (FIRST_ARRIVAL, () => Mix(Fanfare(1.2f), Sparkle(1.4f))), (LEAVE, () => Mix(Whoosh(1f), Sparkle(1.2f))),
        (GOAL_RIGHT, () => Then(Click(1.3f), Fanfare(1.1f))), (GOAL_LEFT, () => Then(Click(1.2f), Fanfare(1f))), (PUCK, () => Then(Click(0.9f), Boing(1.6f))),
        (CANDY_MAKING, () => Then(Hum(1.6f), Hum(1.7f), Sparkle(1.1f))), (CANDY_EATING, () => Then(Munch(1.2f), Munch(1.3f))),
        (HAMMER_WIN, () => Then(Thud(0.8f), Boing(1.8f), Fanfare(1.2f))), (HAMMER_LOSE, () => Then(Thud(0.8f), Boing(0.9f), Sad(1.1f))),
    };

    public static void Register()
    {
        foreach ((string name, Func<float[]> make) in clips) AudioClipLibrary.Register(FOLDER + name, () => Clip(name, make));
        for (int i = 0; i < SONGS; i++)
        {
            // The lambdas run after the loop has moved on, so each needs its own copy; capturing i
            // itself would leave them all reading Songs[3], past the end.
            int index = i;
            AudioClipLibrary.Register(FOLDER + SONG + (i + 1), () => Clip(SONG + (index + 1), () => Melody(Songs[index])));
        }
    }

    /// <summary>
    /// Takes the name without the folder, such as "Puck" or "Song1"; songs count from 1, though
    /// their rows count from 0.
    /// </summary>
    public static AudioClip Load(string name) =>
        AudioClipLibrary.Load(FOLDER + name) ?? throw new ArgumentException($"No arcade sound '{name}'.", nameof(name));

    private static float[] Melody(int[] notes)
    {
        const float BEAT = 0.28f;
        var tune = new float[notes.Length][];
        // REST is tested before any arithmetic, because taking 12 from int.MinValue would wrap
        // round to a huge positive number. A sounded note is doubled by a quieter sine an octave
        // below: 3 is paired with -9.
        for (int i = 0; i < notes.Length; i++) tune[i] = notes[i] == REST ? Silence(BEAT) : Mix(Note(Pitch(notes[i]), BEAT, Wave.Triangle, 3f), Scale(Note(Pitch(notes[i] - 12), BEAT, Wave.Sine, 2f), 0.4f));
        return Then(tune);
    }
}
