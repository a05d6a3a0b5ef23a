using System;
using Engine.Audio;
using static Zephlings.SoundEffects;
using static Zephlings.Synth;

namespace Zephlings;

/// <summary>The slingshot's clips, made in code like the sound bank's effects and registered beside them.</summary>
public static class SlingshotSounds
{
    public const string FOLDER = SoundBank.SOUNDS + "Slingshot/";

    /// <summary>A creature settles into the cup: a soft leathery plop.</summary>
    public static AudioClip Load() => Make("Load", () => Mix(Thud(1.7f), Scale(Pop(0.6f), 0.5f)));

    /// <summary>The bands stretching, a rubbery creak that loops while the cup is held.</summary>
    public static AudioClip Pull() => Make("Pull", () => Tremolo(Mix(Note(150f, 0.6f, Wave.Triangle, 0f), Scale(Note(225f, 0.6f, Wave.Sine, 0f), 0.4f)), 10f, 0.6f));

    /// <summary>The bands let go: a springy twang and a rush of air.</summary>
    public static AudioClip Shoot() => Make("Shoot", () => Mix(Boing(1.9f), Scale(Whoosh(1.4f), 0.8f)));

    private static AudioClip Make(string name, Func<float[]> samples)
    {
        AudioClipLibrary.Register(FOLDER + name, () => Clip(name, samples));
        return AudioClipLibrary.Load(FOLDER + name)!;
    }
}
