/*
 * Finds one database entry by its enum value. None is answered at once without a log line, while a
 * value that the lists lack is logged as an error. The searches run over the full lists, not the
 * available ones, so a friend or outfit item that can no longer be drawn can still be shown.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class NamingDatabase
{
    /// <summary>The board's colour for no choice.</summary>
    public static readonly Color TRANSPARENT_COLOR = new(1f, 1f, 1f, 0f);

    public FavoriteColorData? GetFaveColorData(FavoriteColor color)
    {
        if (color == FavoriteColor.None) return null;
        FavoriteColorData? found = colors.Find(c => c.colorType == color);
        if (found is null) Log.Error("Color {0} not found in database", color);
        return found;
    }

    /// <summary>
    /// There are two fallbacks: None gives the transparent colour, and a colour missing from the
    /// list gives white after the error is logged.
    /// </summary>
    public Color GetColorColor(FavoriteColor color)
    {
        if (color == FavoriteColor.None) return TRANSPARENT_COLOR;
        return GetFaveColorData(color)?.color ?? Color.White;
    }

    public HobbyData? GetFaveHobbyData(Hobby hobby)
    {
        if (hobby == Hobby.None) return null;
        HobbyData? found = hobbies.Find(h => h.hobbyType == hobby);
        if (found is null) Log.Error("Hobby {0} not found in database", hobby);
        return found;
    }

    public Sprite? GetHobbySprite(Hobby hobby, bool icon)
    {
        HobbyData? data = GetFaveHobbyData(hobby);
        return icon ? data?.icon : data?.toy;
    }

    public Sprite? GetUnicornImage(UnicornTypes type)
    {
        if (type == UnicornTypes.None) return null;
        UnicornSpawnData? found = unicorns.Find(u => u.unicornType == type);
        if (found is null) Log.Error("Unicorn {0} not found in database", type);
        return found?.grownUp;
    }

    public DressUpData? GetFaveDressUpData(DressUpItem item) => FindDressUp(item, "Dress up {0} not found in database");

    public Sprite? GetDressUpIcon(DressUpItem item) => FindDressUp(item, "Dress up item {0} not found in database")?.Icon;

    /// <summary>
    /// Both callers search alike; only the wording of the logged error differs, with {0} filled by
    /// the item.
    /// </summary>
    private DressUpData? FindDressUp(DressUpItem item, string missing)
    {
        if (item == DressUpItem.None) return null;
        DressUpData? found = dressUps.Find(d => d.dressUpItem == item);
        if (found is null) Log.Error(missing, item);
        return found;
    }
}
