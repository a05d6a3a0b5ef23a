/*
 * Holds the shared colours as fixed values that the art classes read by name, either as
 * Palette.Mint or bare through a static using, as CreatureLooks does. Changing one recolours
 * everything that refers to it: Snow, for example, is a coat, a wing colour and part of the
 * fallback look.
 */
using Engine.Rendering;

namespace Zephlings;

/// <summary>The game's pastel colours, in one place.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#BFE3FF");
    public static readonly Color SkyBottom = Color.FromHex("#FFE1F0");
    /// <summary>
    /// The outline colour for the lamp's solid parts and, at low alpha, its shadow and the
    /// countdown box's backing.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#6B4E9B");
    public static readonly Color InkSoft = Color.FromHex("#9C7FC9");
    public static readonly Color Mint = Color.FromHex("#B8F2D8");
    public static readonly Color Butter = Color.FromHex("#FFF1B5");
    public static readonly Color Peach = Color.FromHex("#FFD3B8");
    public static readonly Color Lilac = Color.FromHex("#DCCBFF");

    public static readonly Color Sky = Color.FromHex("#B5DDFF");
    /// <summary>
    /// The lamp's cheeks spell out this same value themselves, so a change here reaches the
    /// creature faces but not the lamp.
    /// </summary>
    public static readonly Color Blush = Color.FromHex("#FF9EB8");
    /// <summary>
    /// Paler than the private Rose in EffectsArt, which the flower and badge use instead.
    /// </summary>
    public static readonly Color Rose = Color.FromHex("#FFC2D6");
    public static readonly Color Bubblegum = Color.FromHex("#FF8FC7");
    public static readonly Color Coral = Color.FromHex("#FF9E8A");
    public static readonly Color Tangerine = Color.FromHex("#FFB26B");
    public static readonly Color Sunny = Color.FromHex("#FFD86B");
    public static readonly Color Pear = Color.FromHex("#D9F09A");
    public static readonly Color Leaf = Color.FromHex("#8FD98F");
    public static readonly Color Aqua = Color.FromHex("#9FE8E4");
    public static readonly Color Teal = Color.FromHex("#5CC4C0");
    public static readonly Color Cornflower = Color.FromHex("#8FB0FF");
    public static readonly Color Lavender = Color.FromHex("#C9A8F5");
    public static readonly Color Violet = Color.FromHex("#A77BE0");
    public static readonly Color Plum = Color.FromHex("#8A5CB8");
    public static readonly Color Snow = Color.FromHex("#FBF8FF");
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Cocoa = Color.FromHex("#C49A7A");
    public static readonly Color Ginger = Color.FromHex("#F2A25C");
    public static readonly Color Berry = Color.FromHex("#E0527E");
    public static readonly Color Cherry = Color.FromHex("#F26B6B");
    public static readonly Color Midnight = Color.FromHex("#5B5FA8");
    public static readonly Color Silver = Color.FromHex("#DDE3F0");
    /// <summary>
    /// Close to, but not the same as, the private Gold in EffectsArt that colours the coin.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFD36E");
    public static readonly Color Slate = Color.FromHex("#A8A3C7");
    public static readonly Color Orchid = Color.FromHex("#D88AE0");
    public static readonly Color Pine = Color.FromHex("#6FBF8E");
    /// <summary>
    /// Darker than Ink, so the creatures' eyes stand out from the outlines.
    /// </summary>
    public static readonly Color EyeInk = Color.FromHex("#3E2C63");
}
