/*
 * Describes one piece of clothing as data and resolves it to a picture for a given creature
 * category. TryGetSprite asks PathFor which path applies, then loads it from the SpriteLibrary,
 * turning failures into a log entry and false. GetDressUpCategory works from the slot alone and
 * needs no picture.
 */
using System;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>One clothing sprite: where its picture is, the slot and attachment it replaces, and per-category picture overrides.</summary>
public sealed class ClothesItem
{
    public const string SPRITE_NOT_FOUND = "Clothes sprite not found: ";
    public const string SPRITE_NOT_LOADED = "Sprite not loaded correctly, path: ";
    public const string NO_CATEGORY = "Category not defined for slot ";

    public ClothesItem()
    {
    }

    public ClothesItem(string _path, ClothesSlot _slot, ClothesAttachment _attachment)
    {
        spritePath = _path;
        slot = _slot;
        attachmentName = _attachment;
    }

    public string spritePath { get; set; } = "";

    public ClothesSlot slot { get; set; }

    public ClothesAttachment attachmentName { get; set; }

    /// <summary>Pictures used instead of <see cref="spritePath"/> on one creature category; an empty path leaves the item off it.</summary>
    public OtherSpritesPaths[]? specificSpritesPath { get; set; }

    /// <summary>The picture for a creature of <paramref name="_category"/>; false (quietly) for an empty path, with a log when it cannot be loaded.</summary>
    public bool TryGetSprite(UnicornCategory _category, out Sprite? _sprite)
    {
        _sprite = null;
        string path = PathFor(_category);
        // An empty path is a deliberate "not worn on this category", so it is not logged.
        if (path.Length == 0) return false;
        try
        {
            _sprite = SpriteLibrary.Load(path);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A load that throws costs only this sprite: the caller gets false and a null sprite.
            // Running out of memory is not caught and still reaches the caller.
            Log.Error(SPRITE_NOT_LOADED + path);
            return false;
        }
        if (_sprite is not null) return true;
        // Reached when the library returned null without throwing, hence the separate message.
        Log.Error(SPRITE_NOT_FOUND + path);
        return false;
    }

    /// <summary>
    /// The first override for the category wins, even when its path is empty; a null path is turned
    /// into an empty one, so callers can test the length. With an override of "" for one category,
    /// that category gets "" and the others get spritePath.
    /// </summary>
    public string PathFor(UnicornCategory category)
    {
        if (specificSpritesPath is not null)
            foreach (OtherSpritesPaths other in specificSpritesPath)
                if (other.unicornCategory == category) return other.path ?? "";
        return spritePath ?? "";
    }

    /// <summary>The item type the slot belongs to.</summary>
    public DressUpItemType GetDressUpCategory()
    {
        switch (slot)
        {
            case ClothesSlot.dressUp_Glasses: return DressUpItemType.Glasses;
            case ClothesSlot.dressUp_PupilRight or ClothesSlot.dressUp_PupilLeft: return DressUpItemType.Pupil;
            case ClothesSlot.dressUp_EarringLeft or ClothesSlot.dressUp_EarringRight: return DressUpItemType.Earring;
            case ClothesSlot.dressUp_Necklace: return DressUpItemType.Necklace;
            case ClothesSlot.dressUp_BodyPrint: return DressUpItemType.Print;
            // This range and those below compare enum values, so they hold only while the slots
            // between the two ends stay declared together. A slot inserted between them would
            // silently take this type.
            case >= ClothesSlot.dressUp_ShoeLeftBack and <= ClothesSlot.dressUp_ShoeRightFront: return DressUpItemType.Shoe;
            // Socks count as shoes, matching the type ClothesPlaces gives their slots.
            case >= ClothesSlot.dressUp_SockLeftBack and <= ClothesSlot.dressUp_SockRightFront: return DressUpItemType.Shoe;
            case ClothesSlot.eyeIriseLeft or ClothesSlot.eyeIriseRight: return DressUpItemType.EyeIris;
            case >= ClothesSlot.dressUp_shirts and <= ClothesSlot.dressUp_shirtsSleeveBack: return DressUpItemType.Shirt;
            case ClothesSlot.dressUp_skirts or ClothesSlot.dressUp_skirtsBottom: return DressUpItemType.Skirt;
            // Trouser legs belong to the skirt type, so both kinds share one category.
            case ClothesSlot.dressUp_pantsLegF or ClothesSlot.dressUp_pantsLegB: return DressUpItemType.Skirt;
            case ClothesSlot.dressUp_cloaks: return DressUpItemType.Cloak;
            case ClothesSlot.christmasHatTop or ClothesSlot.christmasHatBottom: return DressUpItemType.Hat;
            case ClothesSlot.christmasTopper: return DressUpItemType.ChristmasTopper;
            case ClothesSlot.christmasHorns or ClothesSlot.christmasHorns2: return DressUpItemType.ChristmasHorns;
            default:
                // A slot without a type is logged and reported as Null instead of throwing, so
                // callers must be ready for that value.
                Log.Error(NO_CATEGORY + slot);
                return DressUpItemType.Null;
        }
    }

    public override string ToString() => $"{slot}: {spritePath}";

    /// <summary>The picture of one creature category.</summary>
    public struct OtherSpritesPaths
    {
        public UnicornCategory unicornCategory { get; set; }

        /// <summary>
        /// Null in a default struct despite its type; PathFor and the art registration both accept
        /// that.
        /// </summary>
        public string path { get; set; }
    }
}
