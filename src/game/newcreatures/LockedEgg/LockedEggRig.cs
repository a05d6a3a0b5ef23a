using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The locked egg: every creature's egg shell as a skin of its own (named as the newborns' egg skins), a skin
/// "eggLock" that ties two silver chains round it, and a slow hopeful rock.
/// </summary>
public static class LockedEggRig
{
    public const string NAME = "locked_egg";
    public const string IDLE = "idle";
    public const string CHAINS = "chains";

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        CreatureRig rig = CreatureRig.Build(NAME, CreatureProportions.Newborn, true);
        foreach (UnicornTypes kind in CreatureLooks.Kinds)
            CreatureEggArt.AddEgg(rig.Data.AddSkin(AnimalData.GetUnicornSkinNameByType(kind, false)), rig, CreatureLooks.Of(kind));
        BoneData egg = rig.Bone(CreatureRig.EGG);
        Skin locked = rig.Data.AddSkin(LockedEggController.LOCKED_EGG_SKIN);
        var chain = new ShapeStyle(Palette.Silver, CreaturePart.OutlineOf(Palette.Silver), 0.03f, 0.02f);
        LampRig.Add(rig.Data, locked, CHAINS, egg, new ShapeAttachment(CHAINS, Band(), chain));
        rig.Data.DefaultSkin.SetAttachment(rig.Slot(CreatureRig.SHADOW), CreatureRig.SHADOW,
            new ShapeAttachment(CreatureRig.SHADOW, Shapes.Ellipse(Vector2.Zero, 0.6f, 0.12f), new ShapeStyle(Palette.Ink.WithAlpha(0.18f), Color.Clear, 0f, 0.1f)));

        Animation idle = rig.Data.AddAnimation(IDLE, 2.8f);
        idle.Rotate(egg).Key(0f, 0f, KeyCurve.Smooth).Key(0.35f, 6f, KeyCurve.Smooth).Key(0.7f, -5f, KeyCurve.Smooth).Key(1f, 0f).Key(2.8f, 0f);
        idle.Scale(egg).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.9f, new Vector2(1.03f, 0.97f), KeyCurve.Smooth).Key(2.8f, Vector2.One);
        return rig.Data;
    }

    /// <summary>A chain band across the shell's middle, slightly tilted, as one chunky outline.</summary>
    private static Vector2[] Band() =>
        new Vector2[] { new(-0.6f, 0.52f), new(0.6f, 0.72f), new(0.58f, 0.86f), new(-0.62f, 0.66f) };
}
