/*
 * Composes the locked egg from a rocking skeleton, a touch box, a padlock, a badge, a thought
 * bubble, two count labels and two hidden effects, then wires them into a LockedEggController.
 * Create wraps the recipe in a Template, and the objects are made when its delegate runs. The
 * controller is added after the parts it is handed first, while Count and Effect build the
 * repeated pieces. The labels get no text here; it arrives through the controller's SetStars.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Text;

namespace Zephlings;

/// <summary>The locked egg: the chained shell rocking gently, a padlock on its front, a pink badge with the tunes to find, and its bubble.</summary>
public static class LockedEggTemplate
{
    public const float PADLOCK_SCALE = 0.38f;
    public const float BADGE_SCALE = 0.55f;
    public const float COUNT_SIZE = 0.36f;
    public const float BUBBLE_SCALE = 1.6f;
    public static readonly Vector3 PADLOCK_AT = new(0f, 0.5f, -0.02f);
    public static readonly Vector3 BADGE_AT = new(0.5f, 1.35f, -0.03f);
    public static readonly Vector3 BUBBLE_AT = new(-0.2f, 2.1f, -0.05f);
    public static readonly Vector2 TOUCH_AREA = new(1.3f, 1.6f);

    public static Template Create() => new("LockedEgg", () =>
    {
        var egg = new GameObject("LockedEgg");
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(egg, LockedEggRig.Asset);
        skeleton.AnimationState.SetAnimation(0, LockedEggRig.IDLE, true);
        BoxCollider2D touch = egg.AddComponent<BoxCollider2D>();
        touch.Size = TOUCH_AREA;
        // Raising the box by half its height puts its lower edge at the egg's origin, so it spans
        // y 0 to 1.6.
        touch.Offset = new Vector2(0f, TOUCH_AREA.Y / 2f);
        Sprite padlock = GiftArt.Padlock();
        GameObject lockIcon = SceneBasics.SpriteObject("Padlock", padlock, PADLOCK_AT, 0, egg.Transform);
        lockIcon.Transform.LocalScale = new Vector3(PADLOCK_SCALE, PADLOCK_SCALE, 1f);
        GameObject badge = SceneBasics.SpriteObject("Badge", PortalArt.Badge(), BADGE_AT, 0, egg.Transform);
        badge.Transform.LocalScale = new Vector3(BADGE_SCALE, BADGE_SCALE, 1f);

        MindBubble bubble = MindBubbleTemplate.Build(egg.Transform, BUBBLE_AT, BUBBLE_SCALE);
        // The array is cloned before its first icon is replaced, so the padlock does not end up in
        // the array the bubble came with. The controller's SetLockIcon later writes to this same
        // first entry.
        Sprite?[] icons = (Sprite?[])bubble.icons.Clone();
        if (icons.Length > 0) icons[0] = padlock;
        bubble.icons = icons;
        // A touch on the bubble is the egg's, so its touch area is on whenever the bubble shows.
        if (bubble.boxCollider2D is not null) bubble.boxCollider2D.Enabled = true;

        LockedEggController controller = egg.AddComponent<LockedEggController>();
        controller.skeletonAnimation = skeleton;
        controller.lockIcon = lockIcon.GetComponent<SpriteRenderer>();
        // The outline is the same number drawn 12% larger, 0.4032 against 0.36. Its z of -0.04
        // lies between the badge at -0.03 and the count at -0.05, which keeps the rim behind the
        // digits.
        controller.tunesLabelOutline = Count(egg.Transform, "CountOutline", COUNT_SIZE * 1.12f, Palette.Ink, -0.04f);
        controller.tunesLabel = Count(egg.Transform, "Count", COUNT_SIZE, Color.White, -0.05f);
        controller.mindBubble = bubble;
        controller.appearFx = Effect(egg.Transform, "AppearFx", new Vector3(0f, 0.7f, -0.1f));
        controller.spawnTunesFx = Effect(egg.Transform, "SpawnTunesFx", new Vector3(0f, 1.4f, -0.1f));
        return egg;
    });

    private static TextRenderer Count(Transform parent, string name, float size, Color color, float z)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(BADGE_AT.X, BADGE_AT.Y + 0.02f, z);
        TextRenderer label = obj.AddComponent<TextRenderer>();
        label.Size = size;
        label.Color = color;
        return label;
    }

    private static GameObject Effect(Transform parent, string name, Vector3 at)
    {
        GameObject fx = GameObject.Instantiate(RoomTemplates.StarBurst(), parent);
        fx.Name = name;
        fx.Transform.LocalPosition = at;
        // Stays hidden until ShowAppearEffects or ShowSpawnStarsEffects on the controller
        // activates it.
        fx.SetActive(false);
        return fx;
    }
}
