/*
 * Keeps synthesised clips in a table of names and makers. Register hands each maker to the clip
 * library under the folder prefix, and Load asks for it back by the same path, so Register has to
 * run before the shelf is built.
 */
using System;
using Engine.Audio;
using static Zephlings.SoundEffects;
using static Zephlings.Synth;

namespace Zephlings;

/// <summary>The trophy shelf's clips, registered as "Sounds/Basketball/" + name and made on first use.</summary>
public static class TrophyShelfSounds
{
    public const string FOLDER = SoundBank.SOUNDS + "Basketball/";

    public const string LEDS_ON = "ShelfLedsOn";
    public const string PLATFORM_ON = "ShelfPlatformOn";
    public const string GIFT_DROP = "ShelfGiftDrop";

    private static readonly (string Name, Func<float[]> Make)[] clips =
    {
        (LEDS_ON, () => Then(Click(1.4f), Click(1.6f), Sparkle(1.2f))),
        (PLATFORM_ON, () => Mix(Hum(1.5f), Scale(Chime(1.3f), 0.6f))),
        (GIFT_DROP, () => Then(Whoosh(0.9f), Thud(1.3f), Scale(Boing(1.4f), 0.5f))),
    };

    public static void Register()
    {
        foreach ((string name, Func<float[]> make) in clips) AudioClipLibrary.Register(FOLDER + name, () => Clip(name, make));
    }

    /// <summary>
    /// A null from the library becomes an exception that names the clip, rather than a silent slot.
    /// </summary>
    public static AudioClip Load(string name) =>
        AudioClipLibrary.Load(FOLDER + name) ?? throw new ArgumentException($"No trophy shelf sound '{name}'.", nameof(name));
}
