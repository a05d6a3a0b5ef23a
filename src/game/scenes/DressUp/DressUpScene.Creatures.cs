/*
 * Builds the creatures that get dressed, and the entrance that brings one out of the wardrobe.
 * Creature takes an adult from the templates and adds to that same object a touch box, skin,
 * animator, sparkle effects and entrance, then ties them together through DressUpUnicorn. Sparkles
 * makes one burst for an item type. Entrance places marker objects for the hop and the walk, and
 * gives them to the animation component along with the start and end scales.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;

namespace Zephlings;

public static partial class DressUpScene
{
    /// <summary>The creature's touch area, in its own units from its feet.</summary>
    public static readonly Vector2 TOUCH_SIZE = new(2.2f, 2.6f);

    /// <summary>The item types whose sparkles a creature has.</summary>
    private static readonly DressUpItemType[] SparkleTypes =
    {
        DressUpItemType.Glasses, DressUpItemType.Pupil, DressUpItemType.EyeIris, DressUpItemType.Earring, DressUpItemType.Necklace,
        DressUpItemType.Print, DressUpItemType.Shoe, DressUpItemType.Shirt, DressUpItemType.Skirt, DressUpItemType.Cloak, DressUpItemType.Hat,
    };

    /// <summary>The creature prepared for <paramref name="category"/>, waiting in the wardrobe until the scene shows it.</summary>
    private static DressUpUnicorn Creature(UnicornCategory category)
    {
        UnicornAnimations animations = CreatureTemplates.Adult(category, "DressUp" + category);
        GameObject obj = animations.GameObject;
        obj.Transform.Position = DressUpLayout.CREATURE_AT;
        obj.Transform.LocalScale = new Vector3(DressUpLayout.CREATURE_SCALE);
        BoxCollider2D touch = obj.AddComponent<BoxCollider2D>();
        touch.Size = TOUCH_SIZE;
        // A box is centred on its offset, so raising it by half its height puts its lower edge at
        // the feet: it runs from 0 to 2.6 upwards and from -1.1 to 1.1 across, before the
        // creature's scale is applied.
        touch.Offset = new Vector2(0f, TOUCH_SIZE.Y / 2f);

        UnicornSkinController skin = obj.AddComponent<UnicornSkinController>();
        skin.Animations = animations;
        UnicornDressUpAnimator animator = obj.AddComponent<UnicornDressUpAnimator>();
        animator.animations = animations;
        animator.isPegasie = category == UnicornCategory.Flying;
        // AddRange copies the entries into the animator's own list, so changing that list later
        // leaves the shared layout table alone.
        animator.unicornIdleAnimations.AddRange(DressUpLayout.IDLES);
        animator.unicornClickAnimations.AddRange(DressUpLayout.CLICKS);
        animator.dressUpAnimations.AddRange(DressUpLayout.DressUpMoves());
        UnicornDressUpEffects effects = obj.AddComponent<UnicornDressUpEffects>();
        // One burst per listed type. An item type missing from SparkleTypes gets no entry here, so
        // a new type that should sparkle has to be added there and given a place in
        // DressUpLayout.SparkleAt.
        foreach (DressUpItemType type in SparkleTypes) effects.particles.Add(Sparkles(obj.Transform, type));

        DressUpUnicorn unicorn = obj.AddComponent<DressUpUnicorn>();
        unicorn.unicornSkin = skin;
        unicorn.unicornAnimator = animator;
        unicorn.unicornEffects = effects;
        unicorn.blinkInterval = DressUpLayout.BLINK_INTERVAL;
        // The walk ends at CREATURE_AT and the growth at CREATURE_SCALE, the same values set on
        // the object above, so the entrance finishes in the creature's normal pose.
        unicorn.startAnimations = Entrance(obj, animations, DressUpLayout.HOP_FROM, DressUpLayout.HOP_TO, DressUpLayout.CREATURE_AT, DressUpLayout.CREATURE_SCALE);
        return unicorn;
    }

    /// <summary>
    /// The burst is a child of the creature and placed in local units, so it follows the creature's
    /// movement and scale. The template must carry a ParticleEmitter, as the result is added to the
    /// list without a check.
    /// </summary>
    private static DressUpCategoryParticles Sparkles(Transform creature, DressUpItemType type)
    {
        GameObject burst = GameObject.Instantiate(ParticleTemplates.PickupStars(), creature);
        burst.Transform.LocalPosition = DressUpLayout.SparkleAt(type);
        var particles = new DressUpCategoryParticles { category = type };
        particles.particles.Add(burst.GetComponent<ParticleEmitter>()!);
        return particles;
    }

    /// <summary>A hop out of the wardrobe at its smaller size, a puff on landing, and a few steps to the rug while growing.</summary>
    public static SceneStartUnicornAnim Entrance(GameObject creature, UnicornAnimations animations, Vector3 from, Vector3 to, Vector3 standAt, float scale)
    {
        // The three markers are separate objects, not children of the creature. As children they
        // would move along with it, and the targets would shift during the hop and the walk.
        var hopFrom = new GameObject("HopFrom");
        hopFrom.Transform.Position = from;
        CurveAnimation hop = hopFrom.AddComponent<CurveAnimation>();
        // The height curve starts at 0, peaks at HOP_HEIGHT halfway through and returns to 0, so
        // it adds an arc without changing where the hop ends.
        hop.curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, DressUpLayout.HOP_HEIGHT), new Keyframe(1f, 0f));
        hop.speed = DressUpLayout.HOP_SPEED;
        var hopTo = new GameObject("HopTo");
        hopTo.Transform.Position = to;
        var stand = new GameObject("StandAt");
        stand.Transform.Position = standAt;
        SceneStartUnicornAnim entrance = creature.AddComponent<SceneStartUnicornAnim>();
        entrance.unicorn = creature;
        entrance.animations = animations;
        entrance.startPosition = from;
        // Both scales come from the same base, so the growth keeps its proportion for any size:
        // with scale 2 the creature starts at twice SWALLOWED_SCALE and ends at 2.
        entrance.startScale = new Vector3(scale * DressUpToy.SWALLOWED_SCALE);
        entrance.targetScale = new Vector3(scale);
        entrance.curveAnimation = hop;
        entrance.jumpTarget = hopTo.Transform;
        entrance.walkTarget = stand.Transform;
        // Set at the landing point, slightly above the ground and shifted on z to stand apart from
        // the creature. It isn't parented, so it stays there when the creature walks on.
        GameObject puff = GameObject.Instantiate(ParticleTemplates.StarsExplode(), to + new Vector3(0f, 0.2f, -0.5f));
        entrance.groundedEffect = puff.GetComponent<ParticleEmitter>();
        return entrance;
    }
}
