using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Builds the name tags: the world tag above a creature and the pill on a shop button.</summary>
public static class NameTags
{
    public static readonly Vector2 SHOP_TAG = new(240f, 64f);
    public static readonly Vector2 SHOP_TAG_AT = new(0f, -10f);
    public const float SHOP_FONT = 40f;
    public const float WORLD_SIZE = 0.55f;
    public const float OUTLINE_OFFSET = 0.035f;
    public static readonly Vector3 SHADOW_OFFSET = new(0.04f, -0.06f, 0.02f);

    /// <summary>The world tag: the name in white over an ink outline and a soft shadow.</summary>
    public static NameTag World(Transform parent, Vector3 local)
    {
        var obj = new GameObject(nameof(NameTag), parent);
        obj.Transform.LocalPosition = local;
        NameTag tag = obj.AddComponent<NameTag>();
        tag.nameLabelShadow = Text(obj.Transform, "Shadow", SHADOW_OFFSET, Palette.Ink.WithAlpha(0.35f));
        tag.nameLabelOutline = Text(obj.Transform, "Outline", new Vector3(0f, 0f, 0.01f), Palette.Ink);
        tag.nameLabelOutline.Size = WORLD_SIZE + OUTLINE_OFFSET;
        tag.nameLabel = Text(obj.Transform, "Name", Vector3.Zero, Color.White);
        return tag;
    }

    /// <summary>The shop button's tag, a pill along the top of the cell.</summary>
    public static NameTagUI OnShopCell(RectTransform face)
    {
        Image pill = UiBuilder.Panel(face, nameof(NameTagUI), Palette.Bubblegum, UiSkin.Pill);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 1f), SHOP_TAG_AT, SHOP_TAG);
        Label label = UiBuilder.Text(pill.RectTransform, "Name", "", SHOP_FONT);
        label.Color = Color.White;
        label.RectTransform.Stretch(6f);
        NameTagUI tag = pill.GameObject.AddComponent<NameTagUI>();
        tag.nameLabel = label;
        pill.GameObject.SetActive(false);
        return tag;
    }

    private static TextRenderer Text(Transform parent, string name, Vector3 local, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = local;
        TextRenderer text = obj.AddComponent<TextRenderer>();
        text.Size = WORLD_SIZE;
        text.Color = color;
        return text;
    }
}
