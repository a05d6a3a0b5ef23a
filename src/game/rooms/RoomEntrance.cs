using System;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A door between rooms. It remembers, per target room, whether it is unlocked, takes a creature dropped on it,
/// sends the creature to the target room and changes the scene. Subclasses that lead to the main, arcade or naming
/// room run their own sequence and call <see cref="FinishTransition"/> themselves, since the creature does not call
/// back for those rooms.
/// </summary>
public class RoomEntrance : Behaviour
{
    public const string UNLOCK_KEY = "EntranceUnlocked";

    private bool isUnlocked;
    private IRoomTraveller? animal;

    /// <summary>Scene data: the door needs no unlocking.</summary>
    public bool unlockedByDefault { get; set; }

    /// <summary>Scene data: where the door leads.</summary>
    public RoomType targetRoom { get; set; }

    /// <summary>The door's bump under a hovering creature; on exactly while it accepts one.</summary>
    public HoverFeedback? feedback { get; set; }

    /// <summary>Follows the input layer's enabled state.</summary>
    public bool canClick { get; private set; } = true;

    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            SetHover(value);
        }
    }

    /// <summary>The creature using the door; while one does, the door accepts no other.</summary>
    public IRoomTraveller? Animal
    {
        get => animal;
        set
        {
            animal = value;
            SetHover(value is null && isUnlocked);
        }
    }

    /// <summary>Every door to the same room shares the key, so they unlock together.</summary>
    public static string UnlockKey(RoomType room) => room + UNLOCK_KEY;

    /// <summary>A room's doors are unlocked while its value is 1.</summary>
    public static readonly SavedValueSet<RoomType, SavedFlag> UNLOCKED = new(
        room => new SavedFlag(UnlockKey(room), SavedFlagReading.IsOne) { RepairsText = true }, Enum.GetValues<RoomType>());

    public static bool IsEntranceUnlocked(RoomType type) => UNLOCKED[type].Get();

    /// <summary>
    /// The room's release handler calls it with the object a dropped creature touched: an unlocked door there begins
    /// the creature's transition; a locked one ignores it. Answers whether an unlocked door was found.
    /// </summary>
    public static bool TryAccept(IRoomTraveller traveller, GameObject? touched)
    {
        if (touched?.GetComponent<RoomEntrance>() is not { IsUnlocked: true } door) return false;
        door.BeginTransition(traveller);
        return true;
    }

    public void Unlock()
    {
        IsUnlocked = true;
        UNLOCKED[targetRoom].Set(true);
    }

    public void ChangeClickState(bool enabled) => canClick = enabled;

    /// <summary>The room calls it only for an unlocked door; a door in use ignores a second creature.</summary>
    public virtual void BeginTransition(IRoomTraveller traveller)
    {
        if (animal is not null) return;
        if (targetRoom == RoomType.Undefined)
        {
            Log.Error("Target room not set");
            return;
        }
        animal = traveller;
        traveller.BeginTeleportingToRoom(targetRoom, FinishTransition);
    }

    public virtual void FinishTransition()
    {
        (Scenes scene, bool interstitial) = targetRoom switch
        {
            RoomType.Undefined => (Scenes.Intro, false),
            RoomType.Main => (Scenes.Room, true),
            RoomType.Arcade => (Scenes.ArcadeRoom, true),
            RoomType.Naming => (Scenes.Naming, true),
            RoomType.Basketball => (Scenes.Basketball, false),
            _ => (Scenes.Room, false),
        };
        BaseRoomController.ChangeScene(scene, interstitial);
    }

    protected override void OnCreate() => IsUnlocked = unlockedByDefault || IsEntranceUnlocked(targetRoom);

    // The hover component starts itself accepting; whichever was created first, a locked door must not bump.
    protected override void OnStart() => SetHover(isUnlocked && animal is null);

    protected override void OnActivate() => InputManager.OnInputStateChanged += ChangeClickState;

    protected override void OnDeactivate() => InputManager.OnInputStateChanged -= ChangeClickState;

    private void SetHover(bool on)
    {
        if (feedback is not null) feedback.canHover = on;
    }
}
