using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>
/// What the grown rigs carry for clothes: the clothes slots placed in the draw order, one template skin per item
/// type whose attachments mark where that type's pictures go, the dress-up hairstyle skins, each kind's own
/// (clear) iris, and on the tall rig the golden mannequin.
/// </summary>
public static class ClothesRig
{
    public const string MANNEQUIN_SKIN = MannequinSkinController.MANNEQUIN_SKIN;

    private static readonly CreatureLook Golden = new(Gold, new[] { Sunny, Butter }, ManeStyle.Short, Butter, Ginger);

    /// <summary>The clothes slots; call right after the rig's own slots exist, before any skin.</summary>
    public static void AddSlots(CreatureRig rig)
    {
        foreach (ClothesPlace place in ClothesPlaces.All)
        {
            SlotData slot = rig.Data.AddSlot(place.Slot, rig.Bone(place.Bone), place.Slot);
            rig.Data.DrawAbove(slot, rig.Slot(place.Above));
        }
    }

    /// <summary>Template and hairstyle skins; call once the shared face parts (the eye clothes) exist.</summary>
    public static void AddSkins(CreatureRig rig)
    {
        foreach (ClothesPlace place in ClothesPlaces.All)
        {
            if (!UnicornSkinClothesBase.DressUpSkinNames.TryGetValue(place.Type, out string? skinName)) continue;
            Skin template = rig.Data.FindSkin(skinName) ?? rig.Data.AddSkin(skinName);
            Vector2 c = place.Centre(rig.Size);
            template.SetAttachment(rig.Slot(place.Slot), place.Slot, Marker(place.Slot, c));
        }
        foreach ((Hairstyle style, ManeStyle mane, Color[] colours) in Hairstyles)
            CreatureHairArt.AddHair(rig.Data.AddSkin(UnicornSkinClothesBase.HairstyleSkinName(style)!), rig, mane, colours);
    }

    /// <summary>The kind's own iris: clear, centred on the pupil, the template iris items take their place from.</summary>
    public static void AddIris(Skin kindSkin, CreatureRig rig)
    {
        Skin eyes = rig.Data.FindSkin(CreatureRig.EYES_SKIN)!;
        foreach ((string iris, string pupil) in new[] { (ClothesPlaces.IRIS_LEFT, CreatureRig.PUPIL_LEFT), (ClothesPlaces.IRIS_RIGHT, CreatureRig.PUPIL_RIGHT) })
        {
            AttachmentMesh mesh = eyes.GetAttachment(rig.Slot(pupil).Index, pupil)!.Mesh;
            kindSkin.SetAttachment(rig.Slot(iris), iris, Marker(iris, (mesh.LocalMin + mesh.LocalMax) / 2f));
        }
    }

    /// <summary>The golden mannequin of the tall rig: a gold coat and mane, dressed like any tall creature.</summary>
    public static void AddMannequin(CreatureRig rig)
    {
        Skin skin = rig.Data.AddSkin(MANNEQUIN_SKIN);
        CreatureBodyArt.AddKindParts(skin, rig, Golden);
        CreatureHairArt.AddHair(skin, rig, Golden.Style, Golden.Hair);
        AddIris(skin, rig);
        // A statue's eyes: closed gold lids where a creature's eye whites are.
        foreach ((string eye, string lid) in new[] { (CreatureRig.EYE_LEFT, CreatureRig.LID_LEFT), (CreatureRig.EYE_RIGHT, CreatureRig.LID_RIGHT) })
            skin.SetAttachment(rig.Slot(eye), eye, skin.GetAttachment(rig.Slot(lid).Index, CreatureFaceArt.LID_CLOSED)!);
    }

    /// <summary>The hairstyles' manes and colours.</summary>
    public static readonly (Hairstyle Style, ManeStyle Mane, Color[] Colours)[] Hairstyles =
    {
        (Hairstyle.Edgy, ManeStyle.Emo, new[] { Plum, EyeInk, Berry }),
        (Hairstyle.Fire, ManeStyle.Spiky, new[] { Cherry, Tangerine, Sunny }),
        (Hairstyle.Futuristic, ManeStyle.Swirly, new[] { Aqua, Silver, Teal }),
        (Hairstyle.Holographic, ManeStyle.Wavy, new[] { Lavender, Aqua, Rose, Butter }),
        (Hairstyle.School, ManeStyle.Ponytail, new[] { Cocoa, Ginger }),
    };

    // A clear point: templates only say where pictures go.
    private static Attachment Marker(string name, Vector2 at) =>
        new ShapeAttachment(name, Shapes.Ellipse(at, 0.01f, 0.01f, 3), new ShapeStyle(Color.Clear, Color.Clear, 0f, 0f));
}
