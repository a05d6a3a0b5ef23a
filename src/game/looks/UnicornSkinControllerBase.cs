using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// Dresses one creature skeleton: the kind's grown-up skin, its hair colour and its eyes. Subclasses say which
/// skeleton they dress and how hair colour and clothes animations play on it.
/// </summary>
public abstract class UnicornSkinControllerBase : Behaviour
{
    public const string DefaultPupilsPath = "Clothes/Eyes/shape_default";
    public const string RUNTIME_SKIN = "runtime outfit";

    private bool initialized;

    /// <summary>With <see cref="autoLoad"/> set, <see cref="Initialize"/> dresses the skeleton as <see cref="autoType"/>.</summary>
    public bool autoLoad { get; set; }

    public UnicornTypes autoType { get; set; } = UnicornTypes.None;

    /// <summary>The kind the skeleton was last dressed as.</summary>
    public UnicornTypes currentType { get; private set; } = UnicornTypes.None;

    protected abstract SkeletonComponent? DressedSkeleton { get; }

    /// <summary>Runs once per controller; dresses the automatic kind when automatic loading is on.</summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        if (autoLoad && autoType != UnicornTypes.None) SetSkinWithClothes(autoType);
    }

    /// <summary>The kind's grown-up skin with its saved hair colour and its eyes; outfits join it once clothes exist.</summary>
    public void SetSkinWithClothes(UnicornTypes type)
    {
        currentType = type;
        addedClothes.Clear();
        var hair = (HairColor)PlayerDataManager.GetCurrentHairColor(type);
        if (DressedSkeleton is not SkeletonComponent s) return;
        Apply(s, WithEyes(s, BaseSkin(s, type, RUNTIME_SKIN)));
        PlayHairColor(hair);
        PlayClothesAnimations();
    }

    /// <summary>The kind's grown-up skin and the default pupils, without clothes; nothing is saved.</summary>
    public void SetSkinWithPupils(UnicornTypes type)
    {
        currentType = type;
        addedClothes.Clear();
        if (DressedSkeleton is not SkeletonComponent s) return;
        Apply(s, WithEyes(s, BaseSkin(s, type, RUNTIME_SKIN)));
    }

    /// <summary>Clothes added to the current skin since it was last set; they join the picture once clothes are drawn.</summary>
    public System.Collections.Generic.List<DressUpItem> addedClothes { get; } = new();

    /// <summary>
    /// Adds the item to the current skin. <paramref name="overrideSave"/> asks for it to be kept as the kind's outfit;
    /// outfits are not stored yet, so every addition lasts until the skin is set again.
    /// </summary>
    public void AddClothesToCurrentSkin(DressUpItem item, bool overrideSave) => addedClothes.Add(item);

    /// <summary>Shows <paramref name="color"/> on the hair; the default colour shows the kind's own.</summary>
    protected abstract void PlayHairColor(HairColor color);

    /// <summary>Starts the animations of the worn clothes.</summary>
    protected abstract void PlayClothesAnimations();

    private static Skin BaseSkin(SkeletonComponent s, UnicornTypes type, string name)
    {
        var skin = new Skin(name);
        if (s.SkeletonData.FindSkin(AnimalData.GetUnicornSkinNameByType(type, true)) is Skin kind) skin.AddSkin(kind);
        else Engine.Platform.Log.Error("Skeleton '{0}' has no skin for {1}.", s.SkeletonData.Name, type);
        return skin;
    }

    // The rig's drawn eyes are the default pupils; clothes may later replace them.
    private static Skin WithEyes(SkeletonComponent s, Skin skin)
    {
        if (s.SkeletonData.FindSkin(Zephlings.CreatureRig.EYES_SKIN) is Skin eyes) skin.AddSkin(eyes);
        return skin;
    }

    private static void Apply(SkeletonComponent s, Skin skin)
    {
        s.Skeleton.SetSkin(skin);
        s.Skeleton.SetSlotsToSetupPose();
    }
}
