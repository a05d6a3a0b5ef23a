/*
 * Assembles a grown creature entirely in code and wires its parts to each other. Of wraps Build in
 * a named factory, and Build does the work from top to bottom. The skeleton's animator comes
 * first, because the skin controller, the environment listener and the behaviour all hold on to
 * it. Physics bodies follow on the root, then the behaviour that receives references to everything
 * made so far. The bubble and the shadow come last, since the bubble needs the finished behaviour
 * as its owner.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The grown creature templates by category: a root that carries the behaviour and the physics bodies, with the
/// skeleton, its animator and its off-screen cut-off, the thought bubble and the shadow as children. Tunable values come from
/// <see cref="GrownCreatureTuning"/>.
/// </summary>
public static class GrownCreatureTemplates
{
    public static Template<BaseAnimalBehaviour> Of(UnicornCategory category) =>
        new(category + "Unicorn", () => Build(category));

    /// <summary>A new grown creature of <paramref name="category"/>; its owner then calls <c>Init</c> and <c>InitStart</c>.</summary>
    public static BaseAnimalBehaviour Build(UnicornCategory category)
    {
        var root = new GameObject(category + "Unicorn") { Layer = RoomLayers.ANIMALS, Tag = BaseAnimalBehaviour.ANIMAL_TAG };
        UnicornAnimations animator = CreatureTemplates.Adult(category, "Skeleton");
        GameObject visual = animator.GameObject;
        visual.Transform.SetParent(root.Transform, false);
        visual.AddComponent<ScaleByZ>();
        UnicornSkinController skin = visual.AddComponent<UnicornSkinController>();
        skin.Animations = animator;
        animator.particlesController = CreatureParticleLists.Attach(visual);

        Rigidbody body = root.AddComponent<Rigidbody>();
        // Kinematic at the start, so forces and gravity do not move the body until other code
        // switches this off.
        body.IsKinematic = true;
        body.Interpolate = true;
        body.AngularDrag = 0f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Mass = GrownCreatureTuning.MASS;
        SphereCollider sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = GrownCreatureTuning.COLLIDER_RADIUS;
        // Raised by its own radius so that the sphere rests on the root's origin: with 0.6 it
        // spans heights 0 to 1.2, and the root's position is where the creature stands.
        sphere.Center = new Vector3(0f, GrownCreatureTuning.COLLIDER_RADIUS, 0f);
        sphere.Material = GrownCreatureTuning.Body;
        CircleCollider2D touchArea = root.AddComponent<CircleCollider2D>();
        touchArea.Radius = GrownCreatureTuning.TOUCH_RADIUS;
        touchArea.Offset = new Vector2(0f, GrownCreatureTuning.TOUCH_HEIGHT);
        root.AddComponent<CoolDownTimer>();

        // Flying is the one category with its own behaviour class; any other value gets the common
        // one. Both are handled below through the base type.
        BaseAnimalBehaviour behaviour = category == UnicornCategory.Flying ? root.AddComponent<PegasiBehaviour>() : root.AddComponent<UnicornBehaviour>();
        behaviour.animController = animator;
        behaviour.skinController = skin;
        behaviour.listener = UnicornEnvironmentListener.Attach(visual, animator.SkeletonAnimation, skin);
        behaviour.rb = body;
        behaviour.sphereCollider = sphere;
        behaviour.touchableCollider = touchArea;
        behaviour.pMat = GrownCreatureTuning.Body;
        behaviour.pMatRagdoll = GrownCreatureTuning.Ragdoll;
        behaviour.groundMask = RoomLayers.GROUND_MASK;
        GrownCreatureTuning.Apply(behaviour, category);
        // The delegate reads the state each time it is called, not once here, so it follows the
        // creature into and out of bed. It captures the behaviour, which must therefore exist
        // before this line.
        visual.AttachComponent(new SpineObjectOptimiser { IsInBed = () => behaviour.State == AnimalState.InBed });
        behaviour.mindBubble = Bubble(visual.Transform, behaviour, CreatureProportions.Of(category));
        behaviour.mindBubble.communicateIcons = EmojiArt.All();
        Shadow(root.Transform);
        return behaviour;
    }

    private static MindBubble Bubble(Transform parent, BaseAnimalBehaviour owner, CreatureProportions p)
    {
        // Height grows with the creature's proportions: a body height of 1 and a head radius of
        // 0.5 would put the bubble at 1 + 0.5 * 2.6 = 2.3 above the parent's origin.
        var at = new Vector3(GrownCreatureTuning.BUBBLE_X, p.BodyHeight + p.HeadRadius * 2.6f, GrownCreatureTuning.BUBBLE_DEPTH);
        MindBubble bubble = MindBubbleTemplate.Build(parent, at, GrownCreatureTuning.BUBBLE_SCALE);
        bubble.animal = owner;
        return bubble;
    }

    private static void Shadow(Transform parent)
    {
        var obj = new GameObject("Shadow", parent);
        obj.AddComponent<SpriteRenderer>().Sprite = ShadowArt.Shadow();
        obj.AddComponent<ScaleByZ>();
        obj.AddComponent<Shadow>();
    }
}
