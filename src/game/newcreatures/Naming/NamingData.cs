using System;
using System.Globalization;
using System.Text;

namespace Zephlings;

/// <summary>What the player chose for a creature in the naming scene; saved as JSON under "Naming" + the kind's name.</summary>
public sealed class NamingData
{
    public string name { get; set; } = "";
    public FavoriteColor color { get; set; } = FavoriteColor.None;
    public Hobby hobby { get; set; } = Hobby.None;
    public UnicornTypes bff { get; set; } = UnicornTypes.None;
    public DressUpItem dressUp { get; set; } = DressUpItem.None;

    public override string ToString() => $"Name: {name}; color: {color}; hobby: {hobby}; bff: {bff}; dress up: {dressUp}";

    /// <summary>
    /// What a stored record of <paramref name="own"/> needed mending for, mended; none for a sound one. A name holds
    /// no control or format characters and is at most <paramref name="maxName"/> long; a choice outside its list,
    /// and the creature as its own best friend, read as no choice.
    /// </summary>
    public string? Repair(UnicornTypes own, int maxName)
    {
        var why = new StringBuilder();
#pragma warning disable CS8073, CS0472 // the reader leaves a null where the text held one
        string stored = name ?? "";
        if (name is null) why.Append("no name, ");
#pragma warning restore CS8073, CS0472
        string clean = WithoutControls(stored);
        if (clean.Length != stored.Length) why.Append("control characters in the name, ");
        if (clean.Length > maxName)
        {
            clean = clean[..maxName];
            why.Append("a name longer than any the board offers, ");
        }
        name = clean;
        if (!Enum.IsDefined(color))
        {
            color = FavoriteColor.None;
            why.Append("an unknown colour, ");
        }
        if (!Enum.IsDefined(hobby))
        {
            hobby = Hobby.None;
            why.Append("an unknown hobby, ");
        }
        if (!Enum.IsDefined(dressUp))
        {
            dressUp = DressUpItem.None;
            why.Append("an unknown outfit item, ");
        }
        if (!Enum.IsDefined(bff) || (bff == own && own != UnicornTypes.None))
        {
            bff = UnicornTypes.None;
            why.Append("a best friend it cannot have, ");
        }
        return why.Length == 0 ? null : why.ToString(0, why.Length - 2);
    }

    private static string WithoutControls(string text)
    {
        int at = 0;
        while (at < text.Length && !IsControl(text[at])) at++;
        if (at == text.Length) return text;
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!IsControl(c)) kept.Append(c);
        return kept.ToString();
    }

    private static bool IsControl(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format;
}
