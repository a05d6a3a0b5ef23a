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
    public const string SOUNDS = "Sounds/";
    public const string MUSIC = "Music/";

    private static readonly (string Name, Func<float, float[]> Family, float Pitch)[] effects =
    {
        ("AnimalConversation", Chirp, 0.9f), ("AnimalInLove", Chime, 1.2f), ("AnimalHappy", Chirp, 1.1f), ("AnimalPickup", Chirp, 1.3f),
        ("AnimalDrop", Thud, 1f), ("AnimalJump", Boing, 1.2f), ("AnimalBirthday", Fanfare, 1f), ("EggCrack", Munch, 1.6f),
        ("EggHatch", Fanfare, 1.2f), ("PickUpWetTrash", Splash, 0.6f), ("PickUpPaperTrash", Whoosh, 2f), ("BubbleMachineRise", Boing, 1.6f),
        ("AnimalChewing", Munch, 1f), ("PianoDrums", Tune, 0.8f), ("BabyEating", Munch, 1.3f), ("TrampolineHit", Boing, 0.8f),
        ("SlideDown", Whoosh, 1.4f), ("Bathtub", Splash, 1f), ("CannonShoot", Thud, 0.7f), ("AnimalThrown", Whoosh, 1f),
        ("TreadmillTurnOn", Click, 0.6f), ("TreadmillPreLoop", Hum, 0.9f), ("TreadmillBreakdown", Buzz, 0.7f), ("TreadmillRun", Hum, 1f),
        ("TreadmillShake", Hum, 1.3f), ("BubbleMachineBlow", Whoosh, 0.8f), ("BubbleMachinePop", Pop, 1.4f), ("BallHit", Thud, 1.5f),
        ("Plane", Hum, 1.8f), ("BoxDrop", Thud, 0.9f), ("SkateboardRide", Hum, 0.6f), ("StopFerrisWheel", Click, 0.5f),
        ("SeesawSwings", Boing, 0.6f), ("SqueakyToy", Chirp, 1.6f), ("AnimalInBallPit", Pop, 0.7f), ("ButtonClick", Click, 1f),
        ("ButtonExit", Click, 0.8f), ("ClickAndScroll", Click, 1.2f), ("Buy", SoundEffects.Coin, 0.9f), ("PickAnObject", Pop, 1.2f),
        ("EarnCoin", SoundEffects.Coin, 1f), ("BoxOpen", Sparkle, 0.9f), ("MachineApprove", Chime, 1f), ("MachineNegative", Buzz, 1f),
        ("MachineClick", Click, 0.7f), ("MachineWorking", Hum, 0.8f), ("JumpPlatform", Boing, 1f), ("NotEnough", Buzz, 1.2f),
        ("AnimalPoop", Pop, 0.5f), ("AnimalYaaYY", Chirp, 1.2f), ("JumperFallDown", Sad, 1.2f), ("AnimalOuch", Sad, 1.6f),
        ("BallPitWalk", Pop, 0.6f), ("AnimalDropOnBed", Thud, 1.2f), ("CoinPickUp", SoundEffects.Coin, 1.1f), ("Pop", Pop, 1f),
        ("AnimalNote", Tune, 1f), ("WoodBoardhit", Thud, 1.8f), ("BasketBallWin", Fanfare, 0.9f), ("BasketBallNet", Whoosh, 1.8f),
        ("GiftAppear", Sparkle, 1f), ("ToySwingLeft", Whoosh, 1.1f), ("ToySwingRight", Whoosh, 1.2f), ("BasketballHitRim", Chime, 0.6f),
        ("JumperWin", Fanfare, 1.1f), ("DecorateRemoveItem", Pop, 0.9f), ("DrawLoop", Whoosh, 3f), ("EraseLoop", Whoosh, 2.5f),
        ("PaintBucket", Splash, 1.4f), ("GroundBreak", Thud, 0.6f), ("BallPitDomeRun", Hum, 1.1f), ("AnimalEggAppear", Sparkle, 1.1f),
        ("AnimalEggJump", Boing, 1.4f), ("BallPitDomeOff", Click, 0.6f), ("DemaskingMachine", Hum, 0.7f), ("AnimalSinging", Tune, 1.2f),
        ("AnimalSleeping", Snore, 1f), ("BallPitDomeOn", Chime, 0.8f), ("DanceJump", Boing, 1.1f), ("DanceLand", Thud, 1.3f),
        ("DanceLandCorrect", Chime, 1.3f), ("DanceLandIncorrect", Buzz, 0.9f), ("DanceCrowdCheer", Fanfare, 1.3f), ("DanceCrowdBoo", Sad, 0.8f),
        ("DanceWin", Fanfare, 1f), ("DanceLoose", Sad, 1f), ("ToyCarousel", Tune, 0.9f), ("DanceLandHome", Thud, 1.1f),
        ("BoxRattle", Munch, 0.8f), ("PortalBoxUp", Boing, 1.8f), ("PortalBoxDown", Boing, 0.5f), ("PortalOpen", Sparkle, 0.8f),
        ("PortalIdle", Hum, 1.5f), ("JumperGuitar", Tune, 0.7f), ("MusicTunePickUp", Sparkle, 1.2f), ("Spray", Whoosh, 2.2f),
        ("Shower", Splash, 1.2f), ("Poof", Whoosh, 1.6f), ("DressUpAccessorySelect", Pop, 1.3f), ("DressUpClothesSelect", Pop, 1.1f),
        ("FingerTap", Click, 1.4f), ("AnimalDab", Chirp, 1.4f), ("AnimalSad", Sad, 1.4f), ("AnimalEatingCookie", Munch, 1.2f),
        ("PopupAppear", Pop, 1.5f), ("Sparkles", Sparkle, 1.3f),
    };

    /// <summary>The sound names in the order of the game's sound ids.</summary>
    public static IReadOnlyList<string> EffectNames => Array.ConvertAll(effects, e => e.Name);

    /// <summary>Registers every clip's maker; the clips are made when first loaded.</summary>
    public static void RegisterAll()
    {
        foreach ((string name, Func<float, float[]> family, float pitch) in effects)
            AudioClipLibrary.Register(SOUNDS + name, () => Synth.Clip(name, () => family(pitch)));
        foreach (MusicTracks.Recipe track in MusicTracks.All)
            AudioClipLibrary.Register(MUSIC + track.Name, () => Synth.Clip(track.Name, () => MusicTracks.Render(track)));
    }

    public static AudioClip Sound(string name) =>
        AudioClipLibrary.Load(SOUNDS + name) ?? throw new ArgumentException($"No sound '{name}' in the bank.", nameof(name));

    public static AudioClip Music(string name) =>
        AudioClipLibrary.Load(MUSIC + name) ?? throw new ArgumentException($"No music '{name}' in the bank.", nameof(name));
}
