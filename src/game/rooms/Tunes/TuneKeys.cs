using System;
using System.Collections.Generic;

namespace Zephlings;

/// <summary>The tunes' saved values: the wallet and which arcade toys it has bought.</summary>
public static class TuneKeys
{
    public const string TUNES_KEY = "TunesRemaining";

    /// <summary>The tunes wallet.</summary>
    public static readonly SavedInt TUNES = new(TUNES_KEY, 0, 0, int.MaxValue);

    /// <summary>The four arcade toys bought with tunes, in order.</summary>
    public static IReadOnlyList<ToyType> ArcadeRoomToys { get; } =
        Array.AsReadOnly(new[] { ToyType.AirHockey, ToyType.HammerToy, ToyType.CottonCandyMachine, ToyType.Karaoke });

    /// <summary>An arcade toy is unlocked while its value is 1.</summary>
    public static readonly SavedValueSet<ToyType, SavedFlag> ARCADE_TOYS = new(
        toy => new SavedFlag(ArcadeToyKey(toy), SavedFlagReading.IsOne) { RepairsText = true, Scene = nameof(Scenes.ArcadeRoom) },
        ArcadeRoomToys);

    public static string ArcadeToyKey(ToyType toy) => toy + "_u";
}
