using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Zephlings;

/// <summary>
/// What the dress-up scene offers and how it is laid out: the panels in tab order with their items, what a choice
/// takes off, the creature prepared for each category with its moves, and where things stand.
/// </summary>
public static class DressUpLayout
{
    /// <summary>One panel: its category, whether a choice first takes the category off, and what a choice in it takes off elsewhere.</summary>
    public sealed record Panel(DressUpCategoryType Category, bool RemoveBeforeApplying, params DressUpCategoryType[] CatsToRemove);

    /// <summary>The tabs from the top. Sets replace the whole outfit; pieces with parts of their own (sleeves, socks, legs) replace the old piece whole.</summary>
    public static readonly IReadOnlyList<Panel> PANELS = new[]
    {
        new Panel(DressUpCategoryType.Sets, true),
        new Panel(DressUpCategoryType.Glasses, false),
        new Panel(DressUpCategoryType.EyeIris, false),
        new Panel(DressUpCategoryType.Earring, false),
        new Panel(DressUpCategoryType.Necklace, false, DressUpCategoryType.Cloak),
        new Panel(DressUpCategoryType.Cloak, false, DressUpCategoryType.Necklace),
        new Panel(DressUpCategoryType.Shirt, true, DressUpCategoryType.Print),
        new Panel(DressUpCategoryType.Print, false, DressUpCategoryType.Shirt),
        new Panel(DressUpCategoryType.Skirt, true),
        new Panel(DressUpCategoryType.Shoe, true),
        new Panel(DressUpCategoryType.Hat, false),
    };

    /// <summary>The item type a panel's "none" takes off; for the eyes the iris colours (the pupil shapes see <see cref="AlsoRemovedTypes"/>).</summary>
    public static DressUpItemType RemovedType(DressUpCategoryType category) => category switch
    {
        DressUpCategoryType.Glasses => DressUpItemType.Glasses,
        DressUpCategoryType.EyeIris => DressUpItemType.EyeIris,
        DressUpCategoryType.Earring => DressUpItemType.Earring,
        DressUpCategoryType.Necklace => DressUpItemType.Necklace,
        DressUpCategoryType.Print => DressUpItemType.Print,
        DressUpCategoryType.Shoe => DressUpItemType.Shoe,
        DressUpCategoryType.Shirt => DressUpItemType.Shirt,
        DressUpCategoryType.Skirt => DressUpItemType.Skirt,
        DressUpCategoryType.Cloak => DressUpItemType.Cloak,
        DressUpCategoryType.Hat => DressUpItemType.Hat,
        _ => DressUpItemType.Null,
    };

    /// <summary>The other item types a panel offers, which its "none" takes off too: the eyes' pupil shapes.</summary>
    public static DressUpItemType[] AlsoRemovedTypes(DressUpCategoryType category) =>
        category == DressUpCategoryType.EyeIris ? new[] { DressUpItemType.Pupil } : System.Array.Empty<DressUpItemType>();

    /// <summary>The items of a panel in catalogue order: this run's items of the category.</summary>
    public static List<DressUpData> Items(DressUpCategoryType category, IEnumerable<DressUpData> available) =>
        available.Where(d => DressUpController.GetCategoryFromItemType(d.category) == category).ToList();

    /// <summary>Every attachment an item of <paramref name="type"/> can put on, so its "none" leaves nothing behind.</summary>
    public static List<ClothesAttachment> Attachments(DressUpItemType type) =>
        DressUpCatalogue.All.Where(d => d.category == type).SelectMany(d => d.clothesItems).Select(c => c.attachmentName).Distinct().ToList();

    /// <summary>The creature shown when none was chosen.</summary>
    public static readonly AnimalSelectionData DEFAULT_CREATURE = new() { selectedUnicornType = UnicornTypes.SmallBlue, selectedUnicornCategory = UnicornCategory.Small };

    public static readonly IReadOnlyList<UnicornCategory> CREATURES = new[] { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying };

    public const float BLINK_INTERVAL = 3.2f;

    public static readonly IReadOnlyList<ZephlingAnimation> IDLES = new[] { ZephlingAnimation.BodyIdle01, ZephlingAnimation.BodyIdle02, ZephlingAnimation.BodyIdle03 };

    public static readonly IReadOnlyList<ZephlingAnimation> CLICKS = new[] { ZephlingAnimation.BodyDressUpClick };

    /// <summary>The moves on putting something on: a twirl for what is worn on the body, a nod for the head, a hop for the feet.</summary>
    public static UnicornDressUpAnimator.DressUpAnimation[] DressUpMoves() => new[]
    {
        Moves(new[] { DressUpCategoryType.Glasses, DressUpCategoryType.EyeIris, DressUpCategoryType.Earring, DressUpCategoryType.Hat },
            ZephlingAnimation.BodyDressUp01, ZephlingAnimation.BodyDressUp02),
        Moves(new[] { DressUpCategoryType.Necklace, DressUpCategoryType.Cloak, DressUpCategoryType.Shirt, DressUpCategoryType.Print, DressUpCategoryType.Sets },
            ZephlingAnimation.BodyDressUp03, ZephlingAnimation.BodyDressUp04),
        Moves(new[] { DressUpCategoryType.Skirt, DressUpCategoryType.Shoe }, ZephlingAnimation.BodyDressUp05),
    };

    private static UnicornDressUpAnimator.DressUpAnimation Moves(DressUpCategoryType[] categories, params ZephlingAnimation[] anims) =>
        new() { categories = categories.ToList(), anims = anims.ToList() };

    /// <summary>Where the sparkles of an item type go off on the creature, in its own units from its feet.</summary>
    public static Vector3 SparkleAt(DressUpItemType type) => type switch
    {
        DressUpItemType.Shoe => new Vector3(0f, 0.2f, -0.1f),
        DressUpItemType.Skirt => new Vector3(0f, 0.7f, -0.1f),
        DressUpItemType.Shirt or DressUpItemType.Print => new Vector3(0f, 1.1f, -0.1f),
        DressUpItemType.Necklace or DressUpItemType.Cloak => new Vector3(0.3f, 1.5f, -0.1f),
        _ => new Vector3(0.5f, 2.1f, -0.1f),
    };

    /// <summary>The creature's place and size on the stage, and the wardrobe it hops out of behind it.</summary>
    public static readonly Vector3 CREATURE_AT = new(2.6f, -3.6f, 0f);
    public const float CREATURE_SCALE = 1.7f;
    public static readonly Vector3 WARDROBE_AT = new(2.6f, -2.9f, 1f);
    public const float WARDROBE_SCALE = 1.55f;

    /// <summary>The creature's entrance starts in the wardrobe, hops out and walks to its place.</summary>
    public static readonly Vector3 HOP_FROM = WARDROBE_AT + new Vector3(0f, 1.2f, -0.5f);
    public static readonly Vector3 HOP_TO = CREATURE_AT + new Vector3(-0.6f, 0f, 0f);
    public const float HOP_HEIGHT = 1.6f;
    public const float HOP_SPEED = 1.6f;

    /// <summary>The panel: the tab column and the item column side by side, as wide and tall as the reference screen allows.</summary>
    public static readonly Vector2 PANEL = new(760f, 1420f);
    public const float TAB_COLUMN = 200f;
    public static readonly Vector2 TAB = new(160f, 118f);
    public static readonly Vector2 ITEM_BUTTON = new(300f, 300f);
    public const float ITEM_SPACING = 26f;
    public const float TAB_SPACING = 12f;
    public const float SCROLL_SPEED = 0.9f;
    public const float ARROW = 96f;
    public static readonly Vector2 ROUND_BUTTON = new(200f, 200f);
    public const float MARGIN = 40f;
}
