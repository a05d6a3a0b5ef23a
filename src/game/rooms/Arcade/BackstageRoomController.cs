using System;
using System.Numerics;
using Engine.Immediate;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The arcade room's controller: it starts the room (or its first-visit tutorial), brings in the creature that came
/// through the door, and hands creatures dropped by the player to the machines and the doors.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public partial class BackstageRoomController : BaseRoomController
{
    public const float DEV_BUTTON_X = 210f;
    public const int DEV_COINS = 20;

    private Vector2 roomWidth;

    /// <summary>Scene data: the room's population, its first-visit tutorial and its way back.</summary>
    public AnimalController? animalController { get; set; }

    public BackstageTutorial? backstageTutorial { get; set; }

    public ArcadeRoomExit? exit { get; set; }

    /// <summary>The door to the naming scene; scene data.</summary>
    public NamingEntrance? naming { get; set; }

    /// <summary>The tune-locked machines and the tunes wallet; scene data.</summary>
    public ArcadeRoomToysController? arcadeToys { get; set; }

    /// <summary>The current room when it is the arcade room.</summary>
    public static BackstageRoomController? Instance => instance as BackstageRoomController;

    /// <summary>Reading: the tutorial has not completed yet. Writing false stores the visit.</summary>
    public bool IsFirstTimeVisit
    {
        get => !VISITED.Get();
        set => VISITED.Set(!value);
    }

    public override float RoomPadding => 1f;

    public override Scenes GoBackToScene => Scenes.Room;

    public Vector2 RoomWidth => roomWidth;

    /// <summary>(left wall's distance, right wall's x), read from the walls once.</summary>
    public override (float Left, float Right) GetRoomWidth()
    {
        if (roomWidth == Vector2.Zero) roomWidth = new Vector2(MathF.Abs(GetLeftWallPos.X), GetRightWallPos.X);
        return (roomWidth.X, roomWidth.Y);
    }

    public override void FinalizeUnlockNoAds()
    {
        CoinsBar.SetCoinbar(true);
        AdServices.state = AdServices.STATE_DISABLED;
        SoundController.PlaySound(Sounds.Buy);
    }

    public override void LockWithAds() => CoinsBar.SetCoinbar(false);

    /// <summary>A creature let go over a machine rides it; over an open door it goes through.</summary>
    public override void OnAnimalRelease(BaseAnimalBehaviour animal, LumboTouch touch)
    {
        if (!animal.CanInteract()) return;
        if (ObjectUnder(animal, touch.pos) is not GameObject hit) return;
        _ = TryInteractWithToys(animal, hit) || TryInteractWithEntrance(animal, hit);
    }

    public static bool TryInteractWithToys(BaseAnimalBehaviour animal, GameObject hit)
    {
        ToyBase? toy = hit.GetComponent<Collideable>()?.toy ?? hit.GetComponentInParent<ToyBase>();
        return toy is not null && toy.EquipToy(animal);
    }

    public static bool TryInteractWithEntrance(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (hit.GetComponent<RoomEntrance>() is not RoomEntrance door) return false;
        if (door.IsUnlocked)
        {
            door.BeginTransition(animal);
            AnalyticsTracker.TrackArcadeEntranceInteraction(false, true);
        }
        return door.IsUnlocked;
    }

    public override void DebugOnGUI()
    {
        if (DevButton(5, "Toggle UI")) uiManager?.ToggleUI();
        if (DevButton(4, "Add 20 coins")) CoinsBar.AddCoins(DEV_COINS, Transform.Position);
        if (DevButton(3, "Get Boombox"))
        {
            PlayerDataManager.AddBoombox(DanceFloorBoomboxReward.GetRandomBoombox());
            uiManager?.TryShowBoombox(true);
        }
        if (DevButton(2, "Unlock all toys")) arcadeToys?.ForceUnlockAll();
        if (DevButton(1, "CLOSE")) devMenu = false;
    }

    protected override void Tick() => CheckForDebugConsole();

    /// <summary>The developer menu's button in slot <paramref name="k"/>, counted up from the bottom.</summary>
    public static RectF DevButtonRect(int k) =>
        new(Screen.Width - DEV_BUTTON_X, Screen.Height - World.DEV_BUTTON_STEP * k, World.DEV_BUTTON_WIDTH, World.DEV_BUTTON_HEIGHT);

    private static bool DevButton(int k, string label) => DebugUi.Button(DevButtonRect(k), label);
}
