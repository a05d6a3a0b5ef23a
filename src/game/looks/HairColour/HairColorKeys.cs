using System;
using System.Linq;

namespace Zephlings;

/// <summary>The hair salon's saved values: whether it was opened, each kind's colour, each spray's lock and uses.</summary>
public static class HairColorKeys
{
    public const string HC_OPEN_FIRST_TIME_KEY = "HC_Opened";
    public const string HC_SAVE_KEY = "HC_";
    public const string HC_COUNT_KEY = "HC_Count";

    /// <summary>True while the stored value is 0: the hair-colouring scene has not been opened yet.</summary>
    public static readonly SavedFlag HC_OPENED = new(HC_OPEN_FIRST_TIME_KEY, SavedFlagReading.IsZero, absent: true) { Scene = "HairColoring" };

    /// <summary>Each kind's hair colour; a number outside the colours reads as the nearest.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedInt> HAIR_COLORS = new(
        type => SavedInt.Of(HC_SAVE_KEY + type, HairColor.Default), Enum.GetValues<UnicornTypes>().Where(t => t != UnicornTypes.None));

    /// <summary>Each colour spray's lock; a number outside the locks reads as the nearest.</summary>
    public static readonly SavedValueSet<HairColor, SavedInt> SPRAY_LOCKS = new(
        color => SavedInt.Of(HC_SAVE_KEY + color, LockType.None, "HairColoring"), Enum.GetValues<HairColor>());

    /// <summary>Each colour spray's uses; never negative.</summary>
    public static readonly SavedValueSet<HairColor, SavedInt> SPRAY_COUNTS = new(
        color => new SavedInt(HC_COUNT_KEY + color, 0, 0, int.MaxValue) { Scene = "HairColoring" }, Enum.GetValues<HairColor>());
}
