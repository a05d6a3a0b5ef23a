using Engine.Rendering;

namespace Zephlings;

/// <summary>The creature picker's button faces: one pastel per creature in turn, and a pale one for an empty button.</summary>
public static class PickerArt
{
    public const int CORNER = 40;
    public static readonly Color[] FACES = { Palette.Mint, Palette.Butter, Palette.Peach, Palette.Lilac, Palette.Sky, Palette.Aqua };
    public static readonly Color EMPTY = Color.FromHex("#EFE7F7");
    public static readonly Color BORDER = Color.FromHex("#FFFFFF");

    public static Sprite Face(Color color) => PictureCache.Once("PickerFace" + color, () => ShapeTextures.RoundedRect(CORNER, color, 8f, BORDER, "PickerFace"));

    public static Sprite Empty() => PictureCache.Once("PickerEmpty", () => ShapeTextures.RoundedRect(CORNER, EMPTY, 8f, BORDER, "PickerEmpty"));
}
