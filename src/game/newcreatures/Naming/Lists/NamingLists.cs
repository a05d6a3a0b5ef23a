using System.Collections.Generic;
using System.Linq;
using Engine.Animation;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The authored lists of the naming scene: the colours, the hobbies and the packaged names.</summary>
public static class NamingLists
{
    public const string NAMES_ASSET = "NamingNames.json";

    /// <summary>Each colour's main shade; the room's light and dark shades and the lamp bubbles are mixed from it.</summary>
    public static readonly IReadOnlyList<(FavoriteColor Type, string Hex)> COLORS =
    [
        (FavoriteColor.Red, "#F2545B"), (FavoriteColor.Pink, "#FF9EC4"), (FavoriteColor.Blue, "#4F8DF5"),
        (FavoriteColor.Green, "#5CCB6F"), (FavoriteColor.Orange, "#FF9A3D"), (FavoriteColor.Yellow, "#FFD93D"),
        (FavoriteColor.Purple, "#A66CE0"), (FavoriteColor.Navy, "#34469C"), (FavoriteColor.Black, "#3A3442"),
        (FavoriteColor.Maroon, "#9C3050"), (FavoriteColor.Fuschia, "#E0479E"), (FavoriteColor.BlueViolet, "#7A5CF0"),
        (FavoriteColor.HotPink, "#FF5FA8"), (FavoriteColor.Lime, "#A6E34B"), (FavoriteColor.Olive, "#9A9A3A"),
        (FavoriteColor.Teal, "#2FA8A0"), (FavoriteColor.Aqua, "#5EE0E6"),
    ];

    public const float LIGHT_MIX = 0.45f;
    public const float DARK_MIX = 0.35f;
    public const float BUBBLE_MIX = 0.7f;

    public static List<FavoriteColorData> Colors() => COLORS.Select(c => Color(c.Type, Engine.Rendering.Color.FromHex(c.Hex))).ToList();

    public static List<HobbyData> Hobbies() =>
        HobbyArt.MOTIFS.Keys.Select(h => new HobbyData { hobbyType = h, icon = HobbyArt.Icon(h), toy = HobbyArt.Toy(h) }).ToList();

    private static readonly RunState<LongestNameHolder> longest = new();

    /// <summary>The length of the longest packaged name: no name the board offers is longer.</summary>
    public static int LongestName()
    {
        LongestNameHolder held = longest.Value;
        if (held.Length < 0)
        {
            List<string> names = NamingDatabase.ReadNames(NamesText());
            held.Length = names.Count == 0 ? 0 : names.Max(n => n?.Length ?? 0);
        }
        return held.Length;
    }

    /// <summary>The packaged names text; empty when it is missing.</summary>
    public static string NamesText() => PackagedText.Load(NAMES_ASSET) ?? "";

    public static FavoriteColorData Color(FavoriteColor type, Color main)
    {
        Color light = Engine.Rendering.Color.Lerp(main, Engine.Rendering.Color.White, LIGHT_MIX);
        Color dark = Engine.Rendering.Color.Lerp(main, Engine.Rendering.Color.Black, DARK_MIX);
        return new FavoriteColorData
        {
            colorType = type,
            color = main,
            bgLightColor = light,
            bgDarkColor = dark,
            lavaBubbleColor = Engine.Rendering.Color.Lerp(main, Engine.Rendering.Color.White, BUBBLE_MIX),
            brushGradient = new Gradient().AddColor(0f, light).AddColor(0.5f, main).AddColor(1f, dark),
        };
    }

    private sealed class LongestNameHolder
    {
        public int Length = -1;
    }
}
