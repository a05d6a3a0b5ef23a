/*
 * Binds the game's sounds and music to library paths and to the code that synthesises them. The
 * effects table pairs a sound with a family method from SoundEffects and a pitch; RegisterAll
 * turns its rows, and the recipes in MusicTracks, into makers held by AudioClipLibrary. Sound and
 * Music then load by the same prefixes, so RegisterAll has to run first. Samples are computed when
 * a maker runs, not at registration, which keeps start-up free of that work.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using static Zephlings.SoundEffects;

namespace Zephlings;

/// <summary>
/// Every sound effect of the game, made in code on first use and registered as "Sounds/" + the sound's name,
/// and the music as "Music/" + the track's name. Each sound is one family of effect at its own pitch.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// Registration and lookup both build their paths from these two prefixes, so a change here
    /// keeps the two in step, but breaks any path written out elsewhere.
    /// </summary>
    public const string SOUNDS = "Sounds/";
    public const string MUSIC = "Music/";

    /// <summary>
    /// One row per sound: its name, the family method that computes the samples, and the factor
    /// handed to that method. For example, Buy runs Coin at 0.9, so its notes of 988 and 1319
    /// become about 889 and 1187, a little lower than EarnCoin at 1. The pitch is always passed, so
    /// the families' default of 1 plays no part here. A new sound needs a row before Sound can find
    /// it, and row order is the order that Effects reports.
    /// </summary>
    private static readonly (Sounds Name, Func<float, float[]> Family, float Pitch)[] effects =
    {
        (Sounds.AnimalConversation, Chirp, 0.9f), (Sounds.AnimalInLove, Chime, 1.2f), (Sounds.AnimalHappy, Chirp, 1.1f), (Sounds.AnimalPickup, Chirp, 1.3f),
        (Sounds.AnimalDrop, Thud, 1f), (Sounds.AnimalJump, Boing, 1.2f), (Sounds.AnimalBirthday, Fanfare, 1f), (Sounds.EggCrack, Munch, 1.6f),
        (Sounds.EggHatch, Fanfare, 1.2f), (Sounds.PickUpWetTrash, Splash, 0.6f), (Sounds.PickUpPaperTrash, Whoosh, 2f), (Sounds.BubbleMachineRise, Boing, 1.6f),
        (Sounds.AnimalChewing, Munch, 1f), (Sounds.PianoDrums, Tune, 0.8f), (Sounds.BabyEating, Munch, 1.3f), (Sounds.TrampolineHit, Boing, 0.8f),
        (Sounds.SlideDown, Whoosh, 1.4f), (Sounds.Bathtub, Splash, 1f), (Sounds.CannonShoot, Thud, 0.7f), (Sounds.AnimalThrown, Whoosh, 1f),
        (Sounds.TreadmillTurnOn, Click, 0.6f), (Sounds.TreadmillPreLoop, Hum, 0.9f), (Sounds.TreadmillBreakdown, Buzz, 0.7f), (Sounds.TreadmillRun, Hum, 1f),
        (Sounds.TreadmillShake, Hum, 1.3f), (Sounds.BubbleMachineBlow, Whoosh, 0.8f), (Sounds.BubbleMachinePop, Pop, 1.4f), (Sounds.BallHit, Thud, 1.5f),
        (Sounds.Plane, Hum, 1.8f), (Sounds.BoxDrop, Thud, 0.9f), (Sounds.SkateboardRide, Hum, 0.6f), (Sounds.StopFerrisWheel, Click, 0.5f),
        (Sounds.SeesawSwings, Boing, 0.6f), (Sounds.SqueakyToy, Chirp, 1.6f), (Sounds.AnimalInBallPit, Pop, 0.7f), (Sounds.ButtonClick, Click, 1f),
        (Sounds.ButtonExit, Click, 0.8f), (Sounds.ClickAndScroll, Click, 1.2f), (Sounds.Buy, SoundEffects.Coin, 0.9f), (Sounds.PickAnObject, Pop, 1.2f),
        (Sounds.EarnCoin, SoundEffects.Coin, 1f), (Sounds.BoxOpen, Sparkle, 0.9f), (Sounds.MachineApprove, Chime, 1f), (Sounds.MachineNegative, Buzz, 1f),
        (Sounds.MachineClick, Click, 0.7f), (Sounds.MachineWorking, Hum, 0.8f), (Sounds.JumpPlatform, Boing, 1f), (Sounds.NotEnough, Buzz, 1.2f),
        (Sounds.AnimalPoop, Pop, 0.5f), (Sounds.AnimalYaaYY, Chirp, 1.2f), (Sounds.JumperFallDown, Sad, 1.2f), (Sounds.AnimalOuch, Sad, 1.6f),
        (Sounds.BallPitWalk, Pop, 0.6f), (Sounds.AnimalDropOnBed, Thud, 1.2f), (Sounds.CoinPickUp, SoundEffects.Coin, 1.1f), (Sounds.Pop, Pop, 1f),
        (Sounds.AnimalNote, Tune, 1f), (Sounds.WoodBoardhit, Thud, 1.8f), (Sounds.BasketBallWin, Fanfare, 0.9f), (Sounds.BasketBallNet, Whoosh, 1.8f),
        (Sounds.GiftAppear, Sparkle, 1f), (Sounds.ToySwingLeft, Whoosh, 1.1f), (Sounds.ToySwingRight, Whoosh, 1.2f), (Sounds.BasketballHitRim, Chime, 0.6f),
        (Sounds.JumperWin, Fanfare, 1.1f), (Sounds.DecorateRemoveItem, Pop, 0.9f), (Sounds.DrawLoop, Whoosh, 3f), (Sounds.EraseLoop, Whoosh, 2.5f),
        (Sounds.PaintBucket, Splash, 1.4f), (Sounds.GroundBreak, Thud, 0.6f), (Sounds.BallPitDomeRun, Hum, 1.1f), (Sounds.AnimalEggAppear, Sparkle, 1.1f),
        (Sounds.AnimalEggJump, Boing, 1.4f), (Sounds.BallPitDomeOff, Click, 0.6f), (Sounds.DemaskingMachine, Hum, 0.7f), (Sounds.AnimalSinging, Tune, 1.2f),
        (Sounds.AnimalSleeping, Snore, 1f), (Sounds.BallPitDomeOn, Chime, 0.8f), (Sounds.DanceJump, Boing, 1.1f), (Sounds.DanceLand, Thud, 1.3f),
        (Sounds.DanceLandCorrect, Chime, 1.3f), (Sounds.DanceLandIncorrect, Buzz, 0.9f), (Sounds.DanceCrowdCheer, Fanfare, 1.3f), (Sounds.DanceCrowdBoo, Sad, 0.8f),
        (Sounds.DanceWin, Fanfare, 1f), (Sounds.DanceLoose, Sad, 1f), (Sounds.ToyCarousel, Tune, 0.9f), (Sounds.DanceLandHome, Thud, 1.1f),
        (Sounds.BoxRattle, Munch, 0.8f), (Sounds.PortalBoxUp, Boing, 1.8f), (Sounds.PortalBoxDown, Boing, 0.5f), (Sounds.PortalOpen, Sparkle, 0.8f),
        (Sounds.PortalIdle, Hum, 1.5f), (Sounds.JumperGuitar, Tune, 0.7f), (Sounds.MusicTunePickUp, Sparkle, 1.2f), (Sounds.Spray, Whoosh, 2.2f),
        (Sounds.Shower, Splash, 1.2f), (Sounds.Poof, Whoosh, 1.6f), (Sounds.DressUpAccessorySelect, Pop, 1.3f), (Sounds.DressUpClothesSelect, Pop, 1.1f),
        (Sounds.FingerTap, Click, 1.4f), (Sounds.AnimalDab, Chirp, 1.4f), (Sounds.AnimalSad, Sad, 1.4f), (Sounds.AnimalEatingCookie, Munch, 1.2f),
        (Sounds.PopupAppear, Pop, 1.5f), (Sounds.Sparkles, Sparkle, 1.3f),
    };

    /// <summary>The sounds the bank makes, in its table's order.</summary>
    public static IReadOnlyList<Sounds> Effects => Array.ConvertAll(effects, e => e.Name);

    /// <summary>Registers every clip's maker; the clips are made when first loaded.</summary>
    public static void RegisterAll()
    {
        // The three variables are fresh on each turn of the loop, so the lambdas below keep their
        // own row's values even though they run much later.
        foreach ((Sounds sound, Func<float, float[]> family, float pitch) in effects)
        {
            // The sound's own text serves as both the clip's name and the end of its path. Sound
            // joins the same text to the prefix, so renaming a sound changes both sides together.
            string name = sound.ToString();
            // Two steps are put off here: the outer lambda runs when the library wants the clip,
            // and the inner one gives Synth.Clip the means to compute the samples. The clip's name
            // goes without the prefix.
            AudioClipLibrary.Register(SOUNDS + name, () => Synth.Clip(name, () => family(pitch)));
        }
        // Music follows the same pattern, except that a track's whole recipe is captured and
        // rendered, with no family or pitch involved.
        foreach (MusicTracks.Recipe track in MusicTracks.All)
            AudioClipLibrary.Register(MUSIC + track.Name, () => Synth.Clip(track.Name, () => MusicTracks.Render(track)));
    }

    /// <summary>
    /// Throws when the library has nothing at the path, so a sound without a row in the table shows
    /// up at once instead of staying silent.
    /// </summary>
    public static AudioClip Sound(Sounds sound) =>
        AudioClipLibrary.Load(SOUNDS + sound) ?? throw new ArgumentException($"No sound '{sound}' in the bank.", nameof(sound));

    /// <summary>
    /// Expects the bare track name, such as a recipe's Name, since the prefix is added here; an
    /// unknown name throws.
    /// </summary>
    public static AudioClip Music(string name) =>
        AudioClipLibrary.Load(MUSIC + name) ?? throw new ArgumentException($"No music '{name}' in the bank.", nameof(name));
}
