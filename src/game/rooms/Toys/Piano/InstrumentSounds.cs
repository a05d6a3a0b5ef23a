using Engine.Audio;

namespace Zephlings;

/// <summary>The notes of the toy piano, made in code like the sound bank's effects and kept beside them.</summary>
public static class InstrumentSounds
{
    public const float NOTE_LENGTH = 0.7f;
    public const string PIANO_KEY = SoundBank.SOUNDS + "PianoKey";

    /// <summary>The note of key <paramref name="key"/>: a soft bell at the key's pitch over a quiet octave below.</summary>
    public static AudioClip PianoNote(int key)
    {
        string path = PIANO_KEY + key;
        float hz = PianoRig.NOTES[key];
        AudioClipLibrary.Register(path, () => Synth.Clip("PianoKey" + key,
            () => Synth.Mix(Synth.Bell(hz, NOTE_LENGTH), Synth.Scale(Synth.Note(hz / 2f, NOTE_LENGTH, Synth.Wave.Triangle, 5f), 0.35f))));
        return AudioClipLibrary.Load(path)!;
    }
}
