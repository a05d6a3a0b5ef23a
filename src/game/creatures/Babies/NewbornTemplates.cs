using System;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The egg-and-newborn templates by category: a root with the behaviour and its touch area; the skeleton, the hatch
/// countdown, the thought bubble, the hatching burst and the tap hint as children. Values come from <see cref="NewbornTuning"/>.
/// </summary>
public static class NewbornTemplates
{
    /// <summary>The shell chips that fly off an egg when it appears or is tapped.</summary>
    public static readonly Template EggCrack = new("EggCrack", BuildEggCrack);

    /// <summary>Tag of an egg's or newborn's touch area: the milk bottle looks for it.</summary>
    public const string TAG = "Baby";

    public static Template<BaseBabyBehaviour> Of(UnicornCategory category) => new(category + "Egg", () => Build(category));

    public static BaseBabyBehaviour Build(UnicornCategory category)
    {
        var root = new GameObject(category + "Egg") { Layer = RoomLayers.ANIMALS, Tag = TAG };
        NewbornUnicornAnimations animator = CreatureTemplates.Newborn(category, "Skeleton");
        animator.Transform.SetParent(root.Transform, false);
        animator.GameObject.AddComponent<ScaleByZ>();
        animator.GameObject.AddComponent<SpineObjectOptimiser>();
        CircleCollider2D area = root.AddComponent<CircleCollider2D>();
        area.Radius = NewbornTuning.TOUCH_RADIUS;
        area.Offset = new Vector2(0f, NewbornTuning.TOUCH_HEIGHT);

        // The countdown moves itself up to the root when it wakes, which needs the root at full size: it is built first, so it wakes before the behaviour shrinks the root for its pop-in.
        Timer countdown = Countdown(root.Transform);
        UnicornBabyBehaviour baby = root.AddComponent<UnicornBabyBehaviour>();
        baby.animator = animator;
        baby.listener = UnicornEnvironmentListener.Attach(animator.GameObject, animator.SkeletonAnimation, null);
        baby.tapToHatchCount = NewbornTuning.TAP_TO_HATCH_COUNT;
        baby.feedToGrowCount = NewbornTuning.FEED_TO_GROW_COUNT;
        baby.minSleepTime = NewbornTuning.MIN_SLEEP_TIME;
        baby.maxSleepTime = NewbornTuning.MAX_SLEEP_TIME;
        baby.prefabFXEgg = EggCrack;
        baby.eggEffectHeight = NewbornTuning.TOUCH_HEIGHT;
        baby.FXStarExplosion = Stars(new GameObject("FXStarExplosion", root.Transform), false);
        baby.FXStarExplosion.Transform.LocalPosition = new Vector3(0f, NewbornTuning.TOUCH_HEIGHT, -0.1f);
        baby.timer = countdown;
        MindBubble bubble = MindBubbleTemplate.Build(root.Transform,
            new Vector3(NewbornTuning.BUBBLE_X, NewbornTuning.BUBBLE_HEIGHT, NewbornTuning.BUBBLE_DEPTH), NewbornTuning.BUBBLE_SCALE);
        bubble.icons = NewbornIcons();
        bubble.animalBaby = baby;
        baby.mindBubble = bubble;
        baby.tapHint = TapHintTemplate.Build(root.Transform, Hint.HintType.HintTapEgg, new Vector3(0f, NewbornTuning.TOUCH_HEIGHT, NewbornTuning.HINT_DEPTH));
        baby.tapHint.GameObject.SetActive(false);
        var sleep = new GameObject(nameof(SleepyZzz), root.Transform);
        sleep.Transform.LocalPosition = new Vector3(NewbornTuning.ZZZ_X, NewbornTuning.ZZZ_HEIGHT, -0.2f);
        baby.sleepCue = sleep.AddComponent<SleepyZzz>();
        baby.sleepCue.baby = baby;
        baby.sleepCue.body = animator.Transform;
        return baby;
    }

    /// <summary>A newborn thinks of the milk bottle the room offers it, not of grown-up food.</summary>
    private static Sprite?[] NewbornIcons()
    {
        Sprite?[] icons = (Sprite?[])ThoughtBubbleArt.Icons().Clone();
        icons[(int)MindBubbleState.BabyEat] = ThoughtBubbleArt.MilkBottle();
        return icons;
    }

    /// <summary>The countdown sits in a holder, since a timer moves itself up to its parent's parent.</summary>
    private static Timer Countdown(Transform root)
    {
        var holder = new GameObject("TimerHolder", root);
        Timer timer = CountdownTemplate.Build(holder.Transform, new Vector3(0f, NewbornTuning.TIMER_HEIGHT, -0.1f));
        timer.Hide();
        return timer;
    }

    private static ParticleEmitter Stars(GameObject obj, bool destroyAfter)
    {
        ParticleEmitter stars = Burst(obj, 28, 180f, 3.2f, 1f, 0.35f, 0.3f,
            new Gradient().AddColor(0f, Palette.Sunny).AddColor(0.5f, Palette.Bubblegum).AddColor(1f, Palette.Sky));
        stars.PlayOnAwake = destroyAfter;
        if (destroyAfter) stars.StopAction = ParticleStopAction.Destroy;
        return stars;
    }

    private static GameObject BuildEggCrack()
    {
        var obj = new GameObject("EggCrack");
        Burst(obj, 12, 70f, 2.6f, 0.6f, 0.22f, 0.8f, new Gradient().AddColor(0f, Palette.Cream).AddColor(1f, Palette.Butter)).StopAction = ParticleStopAction.Destroy;
        return obj;
    }

    /// <summary>One burst of soft dots flying out and falling, gone once they have faded.</summary>
    private static ParticleEmitter Burst(GameObject obj, int count, float spread, float speed, float lifetime, float size, float gravity, Gradient colours)
    {
        ParticleEmitter burst = obj.AddComponent<ParticleEmitter>();
        burst.Loop = false;
        burst.Duration = lifetime + 0.2f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.SpreadAngle = spread;
        burst.StartSpeed = speed;
        burst.SpeedSpread = speed / 4f;
        burst.StartLifetime = lifetime;
        burst.StartSize = size;
        burst.GravityModifier = gravity;
        burst.StartColor = colours;
        return burst;
    }
}
