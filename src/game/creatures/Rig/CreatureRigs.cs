/*
 * Defines a grown and a newborn skeleton for each of three creature categories and picks the right
 * one for a category. Adult and Newborn each give the asset a function that builds the bare rig,
 * adds the shared face art, makes one skin per kind of the category and adds the animations last.
 * Both use KindsOf to choose the kinds and AddKindSkin for the body and hair they have in common.
 * The assets are static, so creatures of one category share the same skeleton data.
 */
using System;
using System.Collections.Generic;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The skeleton data of the creatures: one grown rig per category, holding the grown skins of its kinds
/// ("smallSkins/smallBlue" and so on), the manes ("hair/curly"), the clothes slots with their template and hairstyle skins
/// ("dressUp/Glasses", "dressUp/Hair_Fire") and the eye clothes; and one egg-and-newborn
/// rig per category, holding the kinds' newborn skins ("smallBlue"). Built on first use.
/// </summary>
public static class CreatureRigs
{
    public static readonly SkeletonDataAsset Small = Adult("creature_small", UnicornCategory.Small);
    public static readonly SkeletonDataAsset Tall = Adult("creature_tall", UnicornCategory.Tall);
    public static readonly SkeletonDataAsset Flying = Adult("creature_flying", UnicornCategory.Flying);
    public static readonly SkeletonDataAsset NewbornSmall = Newborn("newborn_small", UnicornCategory.Small);
    public static readonly SkeletonDataAsset NewbornTall = Newborn("newborn_tall", UnicornCategory.Tall);
    public static readonly SkeletonDataAsset NewbornFlying = Newborn("newborn_flying", UnicornCategory.Flying);

    /// <summary>The grown rig of a category; <see cref="UnicornCategory.Null"/> gets the small one.</summary>
    public static SkeletonDataAsset AdultOf(UnicornCategory category) => category switch
    {
        UnicornCategory.Tall => Tall,
        UnicornCategory.Flying => Flying,
        _ => Small,
    };

    /// <summary>
    /// Other values, Null included, fall back to the small rig, as in AdultOf.
    /// </summary>
    public static SkeletonDataAsset NewbornOf(UnicornCategory category) => category switch
    {
        UnicornCategory.Tall => NewbornTall,
        UnicornCategory.Flying => NewbornFlying,
        _ => NewbornSmall,
    };

    /// <summary>
    /// The invariant lower-casing keeps the name the same whatever language the device is set to; a
    /// culture's own rules could change letters such as I.
    /// </summary>
    public static string HairSkinName(ManeStyle style) => CreatureRig.HAIR_SKIN_PREFIX + style.ToString().ToLowerInvariant();

    private static SkeletonDataAsset Adult(string name, UnicornCategory category) => new(name, () =>
    {
        CreatureRig rig = CreatureRig.Build(name, CreatureProportions.Of(category), false);
        // Clothes slots must be in the rig before AddSkins fills skins for them.
        ClothesRig.AddSlots(rig);
        CreatureFaceArt.AddShared(rig);
        ClothesRig.AddSkins(rig);
        // Goes through the enum's values, so a new mane style gets its skin without a change here.
        // These manes use CreatureHairArt.Plain instead of a kind's own hair colour.
        foreach (ManeStyle style in Enum.GetValues<ManeStyle>()) CreatureHairArt.AddHair(rig.Data.AddSkin(HairSkinName(style)), rig, style, CreatureHairArt.Plain);
        // Passing true asks for the grown skin's name, such as "smallSkins/smallBlue"; Newborn
        // passes false and gets "smallBlue". The iris goes into the skin that AddKindSkin has just
        // returned.
        foreach (UnicornTypes kind in KindsOf(category)) ClothesRig.AddIris(AddKindSkin(rig, AnimalData.GetUnicornSkinNameByType(kind, true), CreatureLooks.Of(kind)), rig);
        // Only the tall rig carries the mannequin, so whatever shows it must use that rig.
        if (category == UnicornCategory.Tall) ClothesRig.AddMannequin(rig);
        CreatureBodyMoves.AddAll(rig);
        CreatureFaceMoves.AddAll(rig);
        CreatureWingHairMoves.AddHair(rig);
        // Wing animations swing the wing bones, which a rig has only under this same flag.
        if (rig.Size.Wings) CreatureWingHairMoves.AddWings(rig);
        return rig.Data;
    });

    private static SkeletonDataAsset Newborn(string name, UnicornCategory category) => new(name, () =>
    {
        // Newborns of all categories share one set of proportions; the category only decides which
        // kinds get a skin.
        CreatureRig rig = CreatureRig.Build(name, CreatureProportions.Newborn, true);
        CreatureFaceArt.AddShared(rig);
        foreach (UnicornTypes kind in KindsOf(category))
        {
            CreatureLook look = CreatureLooks.Of(kind);
            Skin skin = AddKindSkin(rig, AnimalData.GetUnicornSkinNameByType(kind, false), look);
            CreatureEggArt.AddEgg(skin, rig, look);
            // Copies the eye skin's attachments into the kind's skin, so that setting this one
            // skin brings the pupils too.
            skin.AddSkin(rig.Data.FindSkin(CreatureRig.EYES_SKIN)!);
        }
        NewbornMoves.AddAll(rig);
        return rig.Data;
    });

    /// <summary>
    /// Returns the skin so that the caller can add what differs by age: an iris for grown
    /// creatures, an egg for newborns.
    /// </summary>
    private static Skin AddKindSkin(CreatureRig rig, string skinName, CreatureLook look)
    {
        Skin skin = rig.Data.AddSkin(skinName);
        CreatureBodyArt.AddKindParts(skin, rig, look);
        CreatureHairArt.AddHair(skin, rig, look.Style, look.Hair);
        return skin;
    }

    /// <summary>
    /// Keeps the order of CreatureLooks.Kinds, which is therefore the order in which the skins are
    /// added.
    /// </summary>
    private static IEnumerable<UnicornTypes> KindsOf(UnicornCategory category)
    {
        foreach (UnicornTypes kind in CreatureLooks.Kinds)
            if (AnimalData.GetUnicornCategoryFromUnicornType(kind) == category) yield return kind;
    }
}
