using System;
using Engine.Rendering;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>The colours and motif an item is painted in: a numbered item takes its number's pair, a themed one its theme's.</summary>
public sealed record ClothesStyle(Color Main, Color Accent, Color Trim, int Motif)
{
    private static readonly (Color Main, Color Accent)[] Numbered =
    {
        (Sky, Cornflower), (Bubblegum, Sunny), (Leaf, Butter), (Tangerine, Cream), (Lavender, Mint), (Teal, Coral),
        (Cherry, Snow),
    };

    public static ClothesStyle Of(DressUpItem item)
    {
        string name = item.ToString();
        if (name.Contains("Edgy")) return new(Plum, Berry, Silver, 5);
        if (name.Contains("Fire")) return new(Cherry, Sunny, Tangerine, 1);
        if (name.Contains("Futuristic")) return new(Silver, Aqua, Teal, 3);
        if (name.Contains("Holo")) return new(Lavender, Aqua, Rose, 2);
        if (name.Contains("School")) return new(Midnight, Cherry, Cream, 0);
        int number = Number(name);
        if (name.Contains("Christmas")) return new(number % 2 == 0 ? Pine : Cherry, Snow, Gold, number % 6);
        (Color main, Color accent) = Numbered[Math.Clamp(number - 1, 0, Numbered.Length - 1)];
        return new(main, accent, Snow, (number - 1) % 6);
    }

    // The item's number is the first part of its name that is one ("Glasses_07_Christmas" is 7); none counts as 1.
    private static int Number(string name)
    {
        foreach (string part in name.Split('_'))
            if (int.TryParse(part, out int n)) return n;
        return 1;
    }
}
