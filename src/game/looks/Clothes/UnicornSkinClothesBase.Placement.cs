using System.Collections.Generic;
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Placing clothing sprites: each one cloned over its slot's template attachment and put into the skin.</summary>
public abstract partial class UnicornSkinClothesBase
{
    public const string TEMPLATE_NULL = "Template attachment for {0} is null";
    public const string ATTACHMENT_NOT_FOUND = "Attachment not found";
    public const string IRIS_LEFT = "eyeIrisLeft";
    public const string IRIS_RIGHT = "eyeIrisRight";

    /// <summary>Places <paramref name="_clothesItems"/> (the default pupils first when no pupils are worn) and shows the skin.</summary>
    public virtual Skin SetClothesItemsToSkin(Skin _currentSkin, List<ClothesItem> _clothesItems)
    {
        if (!ContainsPupils(CurrentClothesItems)) _currentSkin = AddNewClothesItems(CurrentUnicornType, _currentSkin, new List<ClothesItem>(DefaultPupils), false);
        return PlaceAll(_currentSkin, _clothesItems, AnimalData.GetUnicornCategoryFromUnicornType(CurrentUnicornType));
    }

    /// <summary>Puts the item's sprite into the skin over its slot's template.</summary>
    public virtual Skin ChangeSkinAttachment(ClothesItem _clothesItem, Sprite _sprite, Skin _skin)
    {
        if (Skeleton?.Data.FindSlot(_clothesItem.slot.ToString()) is not SlotData slot) return WrongSlotsHanlder(_clothesItem, _sprite, _skin);
        return Place(_clothesItem, _sprite, _skin, slot, _clothesItem.attachmentName.ToString());
    }

    /// <summary>The rig's own iris slots for the items named with the old iris spelling; anything else is not found.</summary>
    public Skin WrongSlotsHanlder(ClothesItem _clothesItem, Sprite _sprite, Skin _skin)
    {
        string slotName = _clothesItem.slot.ToString();
        string fallback = !slotName.Contains("Iris") ? "" : slotName.Contains("Left") ? IRIS_LEFT : slotName.Contains("Right") ? IRIS_RIGHT : "";
        if (fallback.Length == 0 || Skeleton?.Data.FindSlot(fallback) is not SlotData slot)
        {
            Log.Error(ATTACHMENT_NOT_FOUND);
            return _skin;
        }
        return Place(_clothesItem, _sprite, _skin, slot, fallback);
    }

    // The clone of the slot's template showing the sprite, under the attachment name; an item without a template is skipped.
    private Skin Place(ClothesItem item, Sprite sprite, Skin skin, SlotData slot, string name)
    {
        if (GetAttachment(item.GetDressUpCategory(), slot.Index, name, skin) is not Attachment template)
        {
            Log.Error(TEMPLATE_NULL, slot.Name);
            return skin;
        }
        skin.SetAttachment(slot.Index, name, Remap(template, sprite, name));
        return skin;
    }

    /// <summary>The template of a slot: from the item type's template skin, else from <paramref name="_templateSkin"/>.</summary>
    public Attachment? GetAttachment(DressUpItemType _categoryType, int _slotIndex, string _attachmentName, Skin _templateSkin)
    {
        Skin? template = DressUpSkinNames.TryGetValue(_categoryType, out string? name) ? Skeleton?.Data.FindSkin(name) : _templateSkin;
        return template?.GetAttachment(_slotIndex, _attachmentName);
    }

    public static bool ContainsPupils(List<ClothesItem> _clothesItems) => _clothesItems.Exists(c => c.slot.ToString().Contains("Pupil"));

    /// <summary>Places every item with a picture for <paramref name="category"/> and shows the skin.</summary>
    protected Skin PlaceAll(Skin skin, List<ClothesItem> items, UnicornCategory category)
    {
        foreach (ClothesItem item in items)
            if (item.TryGetSprite(category, out Sprite? sprite)) skin = ChangeSkinAttachment(item, sprite!, skin);
        ApplySkin(skin);
        return skin;
    }

    /// <summary>
    /// The sprite at its own size where the template sits: the template's centre is where the sprite's pivot would
    /// be were it centred, so an off-centre pivot shifts the picture as it does on the sprite.
    /// </summary>
    public static Attachment Remap(Attachment template, Sprite sprite, string name)
    {
        AttachmentMesh mesh = template.Mesh;
        Vector2 centre = (mesh.LocalMin + mesh.LocalMax) / 2f;
        if (template is PictureAttachment placed) centre = placed.Offset;
        Vector2 size = sprite.Size;
        Vector2 offset = centre + (new Vector2(0.5f) - sprite.Pivot) * size;
        float rotation = template is PictureAttachment turned ? turned.Rotation : 0f;
        return new PictureAttachment(name, sprite, size, offset, rotation);
    }
}
