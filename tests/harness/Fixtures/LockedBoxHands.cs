using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Zephlings.Tests.Game.Creatures;

namespace Zephlings.Tests.Harness;

/// <summary>The main room's chained boxes as a player meets them: found, looked at, tapped, and creatures growing up by them.</summary>
public static class LockedBoxHands
{
    /// <summary>Longer than any walk to a box and its lock's opening.</summary>
    public const int SEQUENCE_FRAMES = 1200;

    /// <summary>Enough for what comes into view to be posed and drawn.</summary>
    public const int LOOK_FRAMES = 4;

    public static ItemsDisplayMainRoom Display => World.Instance!.itemsDisplay!;

    public static PortalBox PortalBox => Display.portalController!.portalBox!;

    public static DressUpBox DressUpBox => Display.dressUpController!.dressUpBox!;

    public static HairColoringBox HairBox => Display.hairColoringController!.hairColoringBox!;

    /// <summary>A creature of the kind grows up where it stands, and the room hands it over as it does for any new grown-up.</summary>
    public static BaseAnimalBehaviour GrowUp(this SceneHarness game, UnicornTypes type, float x, float depth = -1f)
    {
        BaseAnimalBehaviour creature = game.PlaceKnown(type, x, depth);
        AnimalController.Instance!.animals.Add(creature);
        PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        World.Instance!.OnAnimalGrownUp(creature);
        return creature;
    }

    /// <summary>The room looks at the box, creatures in front of it step away, and the player taps the box's middle.</summary>
    public static void TapBox(this SceneHarness game, ChainedBox box)
    {
        LookAt(game, box);
        foreach (BaseAnimalBehaviour creature in AnimalController.Animals)
        {
            if (System.MathF.Abs(creature.Transform.Position.X - box.Transform.Position.X) < 4f)
                creature.Transform.Position += new Vector3(8f, 0f, 0f);
        }
        game.StepFrames(1);
        Vector3 middle = box.Transform.Position + new Vector3(0f, LockedBoxRig.HEIGHT / 2f * box.Transform.LocalScale.Y, 0f);
        game.TapScreen(Camera.Main!.WorldToScreen(middle));
    }

    public static void LookAt(this SceneHarness game, Behaviour thing)
    {
        CameraMovement.SetPosition(thing.Transform.Position.X);
        game.StepFrames(LOOK_FRAMES);
    }

    /// <summary>The name of the animation now on a track of the box's skeleton.</summary>
    public static string? Playing(this ChainedBox box, BoxTrack track) =>
        box.anim?.SkeletonAnimation?.AnimationState.GetCurrent((int)track)?.Animation.Name;

    /// <summary>No unlock sequence or zoom of any box holds the room.</summary>
    public static bool RoomIsFree =>
        InputManager.Instance!.IsInputEnabled && !PortalBox.unlockSequenceInProgress && !HairColoringBox.IsUnlockSequenceActive
        && !(World.Instance?.itemsDisplay?.dressUpController?.dressUpBox?.unlockSequenceInProgress ?? false)
        && !(World.Instance?.uiManager?.isHidden ?? false) && !CameraMovement.IsFollowing;

    public static void UntilRoomIsFree(this SceneHarness game, string what) => game.StepUntil(() => RoomIsFree, SEQUENCE_FRAMES, what);
}
