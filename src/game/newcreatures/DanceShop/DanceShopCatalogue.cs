/*
 * Turns two price tables into the item data that the dance tabs list. Moves and Formations each
 * pass a table to Make, with functions that create the item, draw its icon and give its index.
 * Table order becomes list order. The names of the MoveItemType members matter here: MoveIndex and
 * Shape cut them apart to find the animation or formation, so renaming a member can break its
 * entry.
 */
using System.Collections.Generic;

namespace Zephlings;

/// <summary>
/// Every dance move and formation of the shop, in list order: a price in coins (0 is free), or the hand-made
/// dance level whose win brings it.
/// </summary>
public static class DanceShopCatalogue
{
    /// <summary>
    /// Stands in the price column for an entry that is won, not bought. Make turns it into price 0
    /// with isUnlockedInMinigame set, so the -1 does not reach the item.
    /// </summary>
    private const int WON = -1;

    /// <summary>
    /// Ribbon is above 0 just on the WON rows. Its numbers, 1 to 7, run on across this table and
    /// FORMATIONS, each used once.
    /// </summary>
    private static readonly (MoveItemType Type, int Price, int Ribbon, string Title)[] MOVES =
    {
        (MoveItemType.Walk0, 0, 0, "Happy Walk"),
        (MoveItemType.Walk1, 15, 0, "Tip Toe"),
        (MoveItemType.Walk2, 30, 0, "Side Step"),
        (MoveItemType.Walk3, WON, 2, "Moon Stroll"),
        (MoveItemType.Walk4, 60, 0, "Gallop"),
        (MoveItemType.Jump0, 0, 0, "Little Hop"),
        (MoveItemType.Jump1, 20, 0, "Bunny Bounce"),
        (MoveItemType.Jump2, WON, 1, "Star Jump"),
        (MoveItemType.Jump3, 45, 0, "Sky Leap"),
        (MoveItemType.Jump4, WON, 4, "Rainbow Flip"),
        (MoveItemType.Stay0, 0, 0, "Wiggle"),
        (MoveItemType.Stay1, 25, 0, "Hoof Tap"),
        (MoveItemType.Stay2, 40, 0, "Mane Shake"),
        (MoveItemType.Stay3, WON, 3, "Twirl"),
        (MoveItemType.Stay4, 75, 0, "Disco Pose"),
    };

    private static readonly (MoveItemType Type, int Price, int Ribbon, string Title)[] FORMATIONS =
    {
        (MoveItemType.FormationLine, 0, 0, "Line\nFormation"),
        (MoveItemType.FormationDiamond, 30, 0, "Diamond\nFormation"),
        (MoveItemType.FormationSquare, 40, 0, "Square\nFormation"),
        (MoveItemType.FormationArrow, WON, 5, "Arrow\nFormation"),
        (MoveItemType.FormationDiagonal, 35, 0, "Diagonal\nFormation"),
        (MoveItemType.FormationX, 50, 0, "X\nFormation"),
        (MoveItemType.FormationLineBump, WON, 6, "Bump\nFormation"),
        (MoveItemType.FormationStar, WON, 7, "Star\nFormation"),
        (MoveItemType.FormationW, 80, 0, "W\nFormation"),
    };

    /// <summary>The moves tab's entries; each previews and dances its own move (walk n, jump n + 5, stay n + 10).</summary>
    public static List<DanceItemData> Moves() =>
        Make(MOVES, type => new DanceItemData { danceAnimation = DancingMinigameV2.DanceMoves.Animation(MoveIndex(type)) }, DanceShopArt.Move, MoveIndex);

    /// <summary>The formations tab's entries; each previews its formation's picture.</summary>
    public static List<MoveItemData> Formations()
    {
        // Fetched once here and shared by the icon lookups of all the rows.
        IReadOnlyList<DancingFormation> shapes = DancingFormations.All();
        return Make(FORMATIONS, _ => new MoveItemData(), type => DanceShopArt.Formation(Shape(shapes, type)), _ => 0);
    }

    /// <summary>
    /// Takes the last character as the number and the prefix as the group: Walk3 gives 3, Jump2
    /// gives 2 + JUMP_OFFSET. It handles one digit only, so a Walk10 would come out as 0, and it
    /// does not suit formation types, whose names end in letters.
    /// </summary>
    public static int MoveIndex(MoveItemType type)
    {
        string name = type.ToString();
        int n = name[^1] - '0';
        return name.StartsWith("Jump") ? n + DancingManager.JUMP_OFFSET : name.StartsWith("Stay") ? n + DancingManager.STAY_OFFSET : n;
    }

    /// <summary>
    /// Cuts off as many leading characters as RewardPopup.FORMATION has and looks up the rest by
    /// name. A name without a match gets a new formation carrying just that name, so the icon code
    /// does not receive null.
    /// </summary>
    private static DancingFormation Shape(IReadOnlyList<DancingFormation> shapes, MoveItemType type)
    {
        string name = type.ToString()[RewardPopup.FORMATION.Length..];
        return DancingFormations.Find(shapes, name) ?? new DancingFormation { name = name };
    }

    private static List<T> Make<T>((MoveItemType Type, int Price, int Ribbon, string Title)[] entries, System.Func<MoveItemType, T> create,
        System.Func<MoveItemType, Engine.Rendering.Sprite> icon, System.Func<MoveItemType, int> index) where T : MoveItemData
    {
        var data = new List<T>();
        foreach ((MoveItemType type, int price, int ribbon, string title) in entries)
        {
            T item = create(type);
            item.itemType = type;
            item.price = price == WON ? 0 : price;
            // This flag is what tells a won entry from a free one, as both have price 0: Walk3
            // gets true and ribbon 2, Walk0 gets false and ribbon 0.
            item.isUnlockedInMinigame = price == WON;
            item.ribbonCount = ribbon;
            item.displayIcon = icon(type);
            item.displayTitle = title;
            item.displayIndex = index(type);
            item.itemName = type.ToString();
            data.Add(item);
        }
        return data;
    }
}
