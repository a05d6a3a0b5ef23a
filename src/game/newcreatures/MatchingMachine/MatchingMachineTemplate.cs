/*
 * Registers a template whose factory assembles the whole machine in code. Create makes the root
 * with its skeleton and animation names, then calls Hint for the bubble, then Pod twice, and last
 * adds the start button, which keeps a reference to the Machine. The bubble comes before the pods
 * because each pod is handed the popup and one of its two parent buttons. Those references are how
 * Machine, pods, popup and buttons reach one another later.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The matching machine the room places once its gift is opened: the animated machine, its two pods, the start button and the hint bubble over it.</summary>
public static class MatchingMachineTemplate
{
    /// <summary>The creature sits this much in front of the machine, so it is drawn before the pod's glass back.</summary>
    public const float SEAT_IN_FRONT = 0.05f;
    public const float HINT_HEIGHT = 3.75f;
    public const float HINT_IN_FRONT = 0.3f;
    public const float START_BUTTON_Y = 1.05f;
    public const float START_BUTTON_SCALE = 0.55f;
    /// <summary>
    /// The bubble uses this order and Picture uses one more, so the pictures draw over the bubble;
    /// anything new placed between them would need a wider gap.
    /// </summary>
    public const int HINT_ORDER = RoomLayers.FRONT_ORDER + 5;
    /// <summary>Scales of the square creature pictures in the bubble: an egg about 0.85 units tall, a grown creature about 1.1 units across.</summary>
    public const float EGG_PICTURE_SCALE = 0.42f;
    public const float GROWN_PICTURE_SCALE = 0.48f;
    /// <summary>
    /// Tap area of one parent picture, in the button's local units.
    /// </summary>
    private static readonly Vector2 pictureArea = new(1.3f, 1.35f);

    public static Template Create() => new("MatchingMachine", () =>
    {
        var obj = new GameObject("MatchingMachine");
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, MatchingMachineRig.Asset);
        MatchingMachineAnimations animations = obj.AddComponent<MatchingMachineAnimations>();
        animations.AssignSkeleton(skeleton);
        (animations.idle, animations.idleQuestionMark, animations.correct, animations.wrong, animations.processing) =
            (MatchingMachineRig.IDLE, MatchingMachineRig.IDLE_QUESTION, MatchingMachineRig.CORRECT, MatchingMachineRig.WRONG, MatchingMachineRig.PROCESSING);
        PopupMatchingHint hint = Hint(obj.Transform);
        Machine machine = obj.AddComponent<Machine>();
        machine.animList = animations;
        machine.matchingHint = hint;
        // Button 0 goes with the pod at negative x and button 1 with the pod at positive x. Hint
        // gives button i the target (Pod)i, so this pairing must stay in step with pod1 as First
        // and pod2 as Second; otherwise a tapped picture would name the opposite pod.
        machine.pod1 = Pod(obj.Transform, World.FIRST_POD_NAME, -MatchingMachineRig.POD_X, hint, hint.suggestedAnimals[0]);
        machine.pod2 = Pod(obj.Transform, World.SECOND_POD_NAME, MatchingMachineRig.POD_X, hint, hint.suggestedAnimals[1]);
        GameObject start = SceneBasics.SpriteObject("StartButton", MatchingHintArt.StartButton(), new Vector3(0f, START_BUTTON_Y, -SEAT_IN_FRONT), 0, obj.Transform);
        start.Transform.LocalScale = new Vector3(START_BUTTON_SCALE, START_BUTTON_SCALE, 1f);
        // Half the sprite's unscaled width, because the button's own scale is set separately on
        // the transform.
        start.AddComponent<CircleCollider2D>().Radius = MatchingHintArt.StartButton().Size.X / 2f;
        start.AddComponent<ButtonMachineStart>().machine = machine;
        return obj;
    });

    private static MatchingMachinePod Pod(Transform machine, string name, float x, PopupMatchingHint hint, MergeHintAnimal button)
    {
        var obj = new GameObject(name, machine) { Tag = World.MACHINE_POD_TAG };
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        BoxCollider2D area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(MatchingMachineRig.POD_WIDTH, MatchingMachineRig.POD_HEIGHT);
        // The offset is the box's centre. Half the height above the pad, less 0.2, puts the lower
        // edge 0.2 below PAD_Y whatever the pod height is: PAD_Y + h/2 - 0.2 - h/2 = PAD_Y - 0.2.
        area.Offset = new Vector2(0f, MatchingMachineRig.PAD_Y + MatchingMachineRig.POD_HEIGHT / 2f - 0.2f);
        obj.AddComponent<WorldTapArea>();
        MatchingMachinePod pod = obj.AddComponent<MatchingMachinePod>();
        var seat = new GameObject("Seat", obj.Transform);
        // The seat is a child of the pod, so a creature snapped to it follows the pod's x; the
        // negative z is what brings it in front of the machine.
        seat.Transform.LocalPosition = new Vector3(0f, MatchingMachineRig.PAD_Y, -SEAT_IN_FRONT);
        (pod.boxCol, pod.podSnap, pod.matchingHint, pod.hintAnimal) = (area, seat.Transform, hint, button);
        return pod;
    }

    // First parent + second parent = the new egg; the parents are buttons that bring their creature.
    private static PopupMatchingHint Hint(Transform machine)
    {
        GameObject bubble = SceneBasics.SpriteObject("MatchingHint", MatchingHintArt.Bubble(), new Vector3(0f, HINT_HEIGHT, -HINT_IN_FRONT), HINT_ORDER, machine);
        // The bubble starts collapsed. PopupMatchingHint drives this scale from then on, growing
        // it towards 1 to show and shrinking it towards 0 to hide.
        bubble.Transform.LocalScale = Vector3.Zero;
        MatchingHintObject pictures = bubble.AddComponent<MatchingHintObject>();
        var buttons = new List<MergeHintAnimal>();
        for (int i = 0; i < 2; i++)
        {
            var button = new GameObject("Parent" + (i + 1), bubble.Transform);
            // Three evenly spaced slots centred on the bubble: i = 0 gives -SLOT_SPACING, i = 1
            // gives 0, and the result below takes +SLOT_SPACING.
            button.Transform.LocalPosition = new Vector3((i - 1) * MatchingHintArt.SLOT_SPACING, 0f, 0f);
            button.AddComponent<BoxCollider2D>().Size = pictureArea;
            button.AddComponent<WorldTapArea>();
            MergeHintAnimal hintAnimal = button.AddComponent<MergeHintAnimal>();
            (hintAnimal.targetPod, hintAnimal.isInteractive) = ((Pod)i, true);
            buttons.Add(hintAnimal);
            SpriteRenderer picture = Picture("Picture", button.Transform, Vector3.Zero);
            if (i == 0) pictures.animal1 = picture;
            else pictures.animal2 = picture;
        }
        pictures.result = Picture("Result", bubble.Transform, new Vector3(MatchingHintArt.SLOT_SPACING, 0f, 0f));
        // The popup's default picture heights, 3.69 and 3.775, are replaced with 0 further down,
        // because these pictures hang under buttons that already sit inside the bubble.
        PopupMatchingHint hint = bubble.AddComponent<PopupMatchingHint>();
        (hint.eggSpriteSize, hint.animalSpriteSize) = (new Vector3(EGG_PICTURE_SCALE, EGG_PICTURE_SCALE, 1f), new Vector3(GROWN_PICTURE_SCALE, GROWN_PICTURE_SCALE, 1f));
        // The result is always pictured as an egg, and the popup changes only its sprite, so its
        // scale is set once here. The parents are rescaled each time a recipe is shown.
        pictures.result.Transform.LocalScale = hint.eggSpriteSize;
        (hint.suggestedAnimals, hint.hintObject, hint.eggPosY, hint.animalPosY) = (buttons, pictures, 0f, 0f);
        return hint;
    }

    /// <summary>
    /// Pictures start without a sprite; the popup fills them in when it picks a recipe.
    /// </summary>
    private static SpriteRenderer Picture(string name, Transform parent, Vector3 at) =>
        SceneBasics.SpriteObject(name, null, at, HINT_ORDER + 1, parent).GetComponent<SpriteRenderer>()!;
}
