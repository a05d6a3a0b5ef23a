/*
 * Registers a paint callback for each non-empty clothing path in the catalogue and for the
 * hairstyle icons, and holds the dispatcher those callbacks run. Paint takes the colours from
 * ClothesStyle and the canvas size from ClothesPlaces, lets one slot-specific method draw, then
 * wraps the result as a sprite. The path is both the registration key and an input to the
 * painting, because its ending selects the rig size or the skirt variant.
 */
using System;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Paints every clothing picture of the catalogue on first use, registered by its path: each at the size its slot
/// has on a grown rig (the small rig's, or the tall one's for the "_tall" pictures), in its item's colours and motif.
/// </summary>
public static partial class ClothesArt
{
    public const string TALL_SUFFIX = "_tall";
    public const string HAIR_ICON_PREFIX = "Clothes/Hair/";

    public static void Register()
    {
        foreach (DressUpData data in DressUpCatalogue.All)
        {
            foreach (ClothesItem clothes in data.clothesItems)
            {
                Register(data, clothes, clothes.spritePath);
                if (clothes.specificSpritesPath is null) continue;
                // Overrides are painted for the same item and slot as the main picture; only the
                // path differs.
                foreach (ClothesItem.OtherSpritesPaths other in clothes.specificSpritesPath) Register(data, clothes, other.path);
            }
        }
        foreach ((Hairstyle style, ManeStyle _, Color[] colours) in ClothesRig.Hairstyles)
            SpriteLibrary.Register(HAIR_ICON_PREFIX + style, () => HairIcon(style, colours));
    }

    private static void Register(DressUpData data, ClothesItem clothes, string? path)
    {
        // An empty path means the item has no picture there, so nothing is registered;
        // TryGetSprite likewise returns false for it without loading.
        if (string.IsNullOrEmpty(path)) return;
        // The enum name is the key into ClothesPlaces and the label in Paint's switch, so the
        // three must be spelled alike.
        string slot = clothes.slot.ToString();
        SpriteLibrary.Register(path, () => Paint(data.dressUpItem, data.category, slot, path));
    }

    /// <summary>The picture of one item's part in <paramref name="slot"/>.</summary>
    public static Sprite Paint(DressUpItem item, DressUpItemType type, string slot, string path)
    {
        ClothesStyle style = ClothesStyle.Of(item);
        // Eye pictures must leave before the size lookup, which would give zero for an iris and
        // throw for a pupil slot.
        if (type is DressUpItemType.Pupil or DressUpItemType.EyeIris) return Eye(style, type, path);
        CreatureProportions p = path.EndsWith(TALL_SUFFIX, StringComparison.Ordinal) ? CreatureProportions.Tall : CreatureProportions.Small;
        Vector2 size = (ClothesPlaces.Of(slot) ?? throw new ArgumentException("No clothes slot " + slot, nameof(slot))).Size(p) * ClothesPainter.PIXELS_PER_UNIT;
        // Rounded up so that no part of a pixel is lost, and at least 8: 37.2 becomes 38, 5.1
        // becomes 8.
        var painter = new ClothesPainter(Math.Max(8, (int)MathF.Ceiling(size.X)), Math.Max(8, (int)MathF.Ceiling(size.Y)), path);
        switch (slot)
        {
            case "dressUp_Glasses": Glasses(painter, style); break;
            case "dressUp_EarringLeft" or "dressUp_EarringRight": Earring(painter, style); break;
            case "dressUp_Necklace": Necklace(painter, style); break;
            // At 0.42 of the width even the flower, which reaches 0.8 of its size from the centre,
            // takes only about 0.34 of the width to each side.
            case "dressUp_BodyPrint": painter.Motif(style.Motif, painter.Cx, painter.Cy, painter.Width * 0.42f, style.Main); break;
            case "dressUp_shirts": Shirt(painter, style, item); break;
            case "dressUp_shirtsSleeve" or "dressUp_shirtsSleeveBack": Sleeve(painter, style); break;
            case "dressUp_skirts": Skirt(painter, style, path.EndsWith("_waist", StringComparison.Ordinal)); break;
            case "dressUp_skirtsBottom": Frill(painter, style); break;
            case "dressUp_pantsLegF" or "dressUp_pantsLegB": PantsLeg(painter, style); break;
            case "dressUp_cloaks": Cloak(painter, style); break;
            case "christmasHatTop": HatTop(painter, style); break;
            case "christmasHatBottom": HatBrim(painter); break;
            case "christmasTopper": TopHat(painter, style); break;
            case "christmasHorns" or "christmasHorns2": Antlers(painter); break;
            // The catch-all for footwear: a slot that has a place but no case above is painted as
            // a shoe.
            default:
                if (slot.Contains("Sock", StringComparison.Ordinal)) Sock(painter, style);
                else Shoe(painter, style);
                break;
        }
        return painter.Done(path);
    }

    private static Sprite HairIcon(Hairstyle style, Color[] colours)
    {
        var painter = new ClothesPainter(96, 96, HAIR_ICON_PREFIX + style);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.25f;
            // Five steps of 1.25 radians make almost a full turn. 57.3 converts radians to degrees
            // so that each lock turns with its position, and the colours repeat when there are
            // fewer than five.
            painter.Ellipse(48f + MathF.Sin(a) * 20f, 48f + MathF.Cos(a) * 20f, 16f, 26f, colours[i % colours.Length], -a * 57.3f);
        }
        return painter.Done(HAIR_ICON_PREFIX + style);
    }
}
