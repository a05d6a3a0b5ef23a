using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>The main room with its matching machine, opened after the player owns the given creatures.</summary>
internal static class MachineRoom
{
    public const float MACHINE_X = -3f;
    public const float ASIDE = 7f;

    public static Machine RoomMachine => World.Instance!.machine ?? throw new Xunit.Sdk.XunitException("The room has no machine.");

    public static PopupMatchingHint MachineHint => RoomMachine.matchingHint!;

    /// <summary>The player opened the machine's gift earlier, the machine stands in the middle of the view, and the player owns these creatures at these stages.</summary>
    public static SceneHarness InRoomWithMachine(this SceneHarness game, params (UnicornTypes Type, AnimalLifeTypes Stage)[] owned)
    {
        game.AtTitle().WithoutTutorialEgg();
        Own(owned);
        return game.Into(Scenes.Room);
    }

    public static void Own(params (UnicornTypes Type, AnimalLifeTypes Stage)[] owned)
    {
        SavedData.SetInt(World.MATCHING_MACHINE_UNLOCKED_KEY, 1);
        // The dance floor's gift came earlier too, so a grown SmallPinky brings no gift that draws the camera away.
        SavedData.SetInt(World.DANCE_FLOOR_UNLOCKED_KEY, 1);
        SavedData.SetInt(Giftbox.MATCHING_MACHINE_KEY, 1);
        SavedDataHelper.SetPosition(Giftbox.MATCHING_MACHINE_KEY, new Vector3(MACHINE_X, 0f, 1f));
        foreach ((UnicornTypes type, AnimalLifeTypes stage) in owned)
        {
            AnimalController.CreateAnimalData(type, stage, false);
            SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(type), 0)), 1);
        }
    }

    /// <summary>Quits, starts again on the same saved game and opens the main room.</summary>
    public static void Reopen(this SceneHarness game)
    {
        game.RestartWithSavedData();
        game.Open(nameof(Scenes.Room));
        game.StepUntil(() => World.Instance is { inGame: true }, Playthrough.LOAD_FRAMES, "the room opens again");
    }

    public static BaseAnimalBehaviour Grown(UnicornTypes type) =>
        AnimalController.FindAnimalByType(type) ?? throw new Xunit.Sdk.XunitException($"No grown {type} in the room.");

    public static MachinePod Pod(Pod pod) => pod == Zephlings.Pod.First ? RoomMachine.pod1! : RoomMachine.pod2!;

    /// <summary>The creature is carried over the pod and let go there, as a finger would.</summary>
    public static void DropOn(this SceneHarness game, BaseAnimalBehaviour animal, Pod pod)
    {
        MachinePod target = Pod(pod);
        Vector3 over = target.Transform.Position + new Vector3(0f, 1.5f, 0f);
        World.Instance!.OnAnimalRelease(animal, new LumboTouch(Camera.Main!.WorldToScreen(over), Camera.Main));
        game.StepFrames(1);
    }

    public static void Seat(this SceneHarness game, UnicornTypes first, UnicornTypes second)
    {
        game.DropOn(Grown(first), Zephlings.Pod.First);
        game.DropOn(Grown(second), Zephlings.Pod.Second);
    }

    public static void PressStart(this SceneHarness game) => game.TapOnMachine(RoomMachine.GameObject.GetComponentInChildren<ButtonMachineStart>()!.GameObject);

    /// <summary>Taps a part of the machine once the creatures that wandered in front of it have stepped aside.</summary>
    public static void TapOnMachine(this SceneHarness game, GameObject part)
    {
        game.StepAside();
        game.Tap(part);
    }

    /// <summary>The creatures outside the pods that wandered in front of the machine move away from it.</summary>
    public static void StepAside(this SceneHarness game)
    {
        foreach (BaseAnimalBehaviour animal in AnimalController.Animals)
            if (animal.State != AnimalState.InPod && System.MathF.Abs(animal.Transform.Position.X - MACHINE_X) < ASIDE)
                animal.Transform.Position = animal.Transform.Position with { X = MACHINE_X + ASIDE };
        game.StepFrames(1);
    }

    public static string? MachinePlaying() =>
        RoomMachine.animList!.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Body)?.Animation.Name;

    /// <summary>The picture the display's egg slot shows, or none.</summary>
    public static Sprite? DisplayedEgg() =>
        (RoomMachine.skeleton!.FindSlot(Machine.EGG_SLOT)!.Attachment as PictureAttachment)?.Picture;

    public static int Count => SavedData.GetInt(Machine.COUNT_KEY, 0);

    public static bool RunSaved => SavedData.GetInt(Machine.ACTIVE_KEY, 0) == 1;

    public static void AssertInPod(BaseAnimalBehaviour animal, Pod pod)
    {
        Assert.Same(animal, Pod(pod).Animal);
        Assert.Equal(AnimalState.InPod, animal.State);
    }
}
