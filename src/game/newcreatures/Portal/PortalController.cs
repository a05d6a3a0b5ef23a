/*
 * Takes the portal from its locked box through opening, cool-down and rewards. InitPortal sets the
 * scene up from the saved state; TryUnlockPortal brings the box and opens its locks, and the box's
 * OnBoxOpen leads through OnBoxOpened and DropBox to the first opening. CheckAndEnablePortal
 * decides between open and closed, and Tick ends the wait once the timer is done. The saved
 * PortalState and cool-down times carry progress between sessions, while isWaitingForPortal keeps
 * creatures out during the wait. InitPortal has to run before a countdown shows, as it picks the
 * skip button.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweens;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The main room's portal: once its box has landed, a grown creature dropped on it jumps into the jumper game. After
/// a game it closes for a cool-down that survives restarts and can be skipped for coins or an advert.
/// </summary>
public sealed class PortalController : Behaviour
{
    /// <summary>
    /// One value serves both the label on the coin button and the price handed to the popup, so
    /// what is shown and what is charged stay equal.
    /// </summary>
    public const int SKIP_PORTAL_COST = 10;
    public const float PORTAL_NOTE_ANIM_INTERVAL = 5f;
    /// <summary>
    /// The egg's spawn and the camera move both use this slot; they must agree for the camera to
    /// end on the egg.
    /// </summary>
    public const int SPECIAL_EGG_POSITION = 29;
    public const string ANALYTICS_CATEGORY = "Portal";
    public const float APPEAR_TIME = 0.3f;
    public const float SKIP_BUTTON_TIME = 0.5f;
    public const float SKIP_BUTTON_PULSE = 1.1f;
    public const float SKIP_BUTTON_PULSE_TIME = 0.7f;
    public const float MONITOR_FADE_TIME = 1f;
    public const float CAMERA_MOVE_TIME = 1.5f;
    public const float BOX_DROP_TIME = 0.7f;
    public static readonly Vector3 BOX_LANDING_FX_OFFSET = new(0f, 3f, -1f);

    /// <summary>The tuning asset; scene data.</summary>
    public PortalData? portalData { get; set; }

    /// <summary>The tunes and the locked egg; scene data.</summary>
    public CollectableTunesController? tunesController { get; set; }

    /// <summary>The box with two locks that brings the portal; scene data.</summary>
    public PortalBox? portalBox { get; set; }

    /// <summary>The portal itself: its name is the drop target's, its position the portal's place; scene data.</summary>
    public GameObject? portal { get; set; }

    /// <summary>The drop area, shown with the portal; its height is where the dropped box lands; scene data.</summary>
    public Collider2D? portalCollider { get; set; }

    /// <summary>Depth scaling of the portal, off while it animates; scene data.</summary>
    public ScaleByZ? scaler { get; set; }

    /// <summary>The countdown hanging on the closed portal; scene data.</summary>
    public Timer? timer { get; set; }

    /// <summary>Where a creature jumping in flies to; scene data.</summary>
    public Transform? targetPosition { get; set; }

    public PortalAnimations? portalAnims { get; set; }

    /// <summary>The screen that shows the next reward, with one picture and scale per reward; scene data.</summary>
    public SpriteRenderer? monitor { get; set; }

    public Sprite? eggImage { get; set; }
    public Sprite? coinImage { get; set; }
    public Sprite? starImage { get; set; }
    public float eggImageScale { get; set; } = 1f;
    public float coinImageScale { get; set; } = 1f;
    public float starImageScale { get; set; } = 1f;

    /// <summary>The two skip buttons on the countdown; scene data.</summary>
    public GameObject? adButton { get; set; }

    public GameObject? coinsButton { get; set; }

    public TextRenderer? txtSkipTimePriceLabel { get; set; }

    /// <summary>
    /// While true, CheckCollision refuses creatures and Tick watches the timer.
    /// CheckAndEnablePortal sets it from the saved end time.
    /// </summary>
    public bool isWaitingForPortal { get; private set; }

    /// <summary>Whichever skip button is in use.</summary>
    public GameObject? skipTimeVisual { get; private set; }

    /// <summary>Seconds to the next note jump; 0 while the cycle has not started.</summary>
    public float noteTimer { get; private set; }

    public bool isInitiated { get; private set; }

    /// <summary>
    /// Turns true when DropBox stores SpawnEgg at the landing; until then only the box can be on
    /// show.
    /// </summary>
    public static bool IsPortalAvailable => PlayerDataManager.PortalState != PortalStates.Unavailable;

    public Vector3 AnimalTargetPosition => targetPosition?.Position ?? PortalPosition;

    private Vector3 PortalPosition => portal?.Transform.Position ?? Transform.Position;

    /// <summary>
    /// Without an asset from the scene the built-in tuning applies, so the methods here can read it
    /// without a null check.
    /// </summary>
    private PortalData Data => portalData ?? PortalTuning.Main;

    /// <summary>Brings the portal, its box, its countdown and its rewards up to date.</summary>
    public void InitPortal()
    {
        // The button must be chosen before CheckAndEnablePortal, whose instant close shows the
        // countdown and its button straight away.
        ChooseSkipButton();
        // The saved cool-down times are loaded here because CheckAndEnablePortal compares them
        // with the clock just below.
        PlayerDataManager.LoadAndTryFixPortalCooldownTimes(Data.PortalCooldownTime);
        if (!IsPortalAvailable && PlayerDataManager.GetAnimalsCount(Data.UnlockAfterAnimalLifeType) > 0) portalBox?.Init(Data);
        CheckAndEnablePortal(false);
        // A repeated call refreshes the box and the door but stops here, so tunes and eggs are
        // handed out at most once per controller.
        if (isInitiated) return;
        isInitiated = true;
        InitRewards();
    }

    /// <summary>A creature has just grown up: the first one brings the box, a key creature opens its lock.</summary>
    public void TryUnlockPortal(BaseAnimalBehaviour animal)
    {
        if (IsPortalAvailable || portalBox is null) return;
        if (!portalBox.GameObject.ActiveSelf && PlayerDataManager.GetAnimalsCount(Data.UnlockAfterAnimalLifeType) > 0)
        {
            portalBox.Init(Data);
            SoundController.PlaySound(Sounds.GiftAppear);
            portalBox.PlayFx(portalBox.DefaultBoxFxPos);
            // PortalBox.Init has already opened the locks of key creatures found in the room, so
            // the creature that brings the box does not go on to UnlockLock as well.
            return;
        }
        // A key creature counts only at the life stage the tuning asks for; other types at that
        // stage change nothing once the box stands.
        if (animal.lifeType != Data.UnlockAfterAnimalLifeType) return;
        if (animal.type == Data.UnlockAfterAnimal1) portalBox.UnlockLock(true, animal);
        else if (animal.type == Data.UnlockAfterAnimal2) portalBox.UnlockLock(false, animal);
    }

    /// <summary>True for the portal's own object while it is open for creatures.</summary>
    public bool CheckCollision(string objectName) =>
        IsPortalAvailable && !isWaitingForPortal && portal is not null && portal.Name == objectName;

    /// <summary>The horizontal extent, (min x, max x), the portal needs inside the room.</summary>
    public Vector2 GetMinMaxPosition()
    {
        if (IsPortalAvailable)
        {
            Vector2 tunes = tunesController?.GetMinMaxTunes() ?? Vector2.Zero;
            // The range covers 0, the tunes and the portal. With tunes from -3 to 4 and the portal
            // at 9 it is (-3, 9); with no tunes controller it is (0, 9).
            return new Vector2(MathF.Min(0f, tunes.X), MathF.Max(tunes.Y, PortalPosition.X));
        }
        if (portalBox is not null && portalBox.GameObject.ActiveSelf) return new Vector2(0f, portalBox.Transform.Position.X);
        return Vector2.Zero;
    }

    /// <summary>Hands out the portal's egg at its special slot and shows it.</summary>
    public static void UnlockPortalEgg(PortalData data)
    {
        AnalyticsTracker.Track(ANALYTICS_CATEGORY, "Unlocked Egg", "Average session", SavedDataHelper.SessionNumber);
        AnimalController.SpawnAnimal(data.SpawnEgg, true, SPECIAL_EGG_POSITION, true);
        CameraMovement.Instance?.MoveCameraTo(AnimalController.GetSpecialSpawnPosition(SPECIAL_EGG_POSITION).X, CAMERA_MOVE_TIME);
    }

    /// <summary>
    /// The length of the next cool-down in seconds: the first (times − 1) closings are short and counted; later
    /// ones are long and leave the count where it is.
    /// </summary>
    public int UpdateAndGetPortalCooldownTime()
    {
        int closings = PlayerDataManager.PortalClosedTimes + 1;
        // With TimesInitialPortalCooldown at 3 and a saved count of 0, the first two calls store 1
        // and 2 and return the short time. The third computes 3, returns the long time and leaves
        // 2 saved, so later calls stay long.
        if (closings >= Data.TimesInitialPortalCooldown) return Data.PortalCooldownTime;
        PlayerDataManager.PortalClosedTimes = closings;
        return Data.InitialPortalCooldownTime;
    }

    /// <summary>The countdown was touched: offers the skip.</summary>
    public void OnSkipTimeClick()
    {
        // The popup needs the timer for its before-and-after times, so without one, or when the
        // popup cannot be shown, the touch does nothing.
        if (timer is null || !PopupsManager.TryShowPopup(Popups.AdToSkipPortal, out PopupPortalTimerSkip? popup) || popup is null) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        popup.Initialize(timer, SKIP_PORTAL_COST, OnTimeSkip);
    }

    /// <summary>A paid skip ends the wait; the next frame opens the portal. An unpaid one leaves the popup up.</summary>
    public void OnTimeSkip(bool paid)
    {
        if (!paid) return;
        timer?.Skip();
        // The saved end time has to go too: a later InitPortal would otherwise find it still ahead
        // and close the portal again. MinValue lies before any current time, so it reads as no
        // cool-down.
        PlayerDataManager.PortalCooldownTime = DateTime.MinValue;
        PopupsManager.CloseActivePopup();
    }

    protected override void OnActivate()
    {
        // Subscribed here and removed in OnDeactivate, so switching the object off and on does not
        // leave a handler attached twice.
        if (timer is not null) timer.OnTouched += OnSkipTimeClick;
        if (portalBox is not null) portalBox.OnBoxOpen += OnBoxOpened;
    }

    protected override void OnDeactivate()
    {
        if (timer is not null) timer.OnTouched -= OnSkipTimeClick;
        if (portalBox is not null) portalBox.OnBoxOpen -= OnBoxOpened;
    }

    protected override void Tick()
    {
        if (isWaitingForPortal && timer is not null && timer.IsDone())
        {
            // Cleared before opening, so the opening starts once and not again on each following
            // frame.
            isWaitingForPortal = false;
            OpenPortal(false);
        }
        // Zero means the cycle has not begun. JumpNote begins it and refills the timer each time
        // it runs out, which repeats the jump every 5 seconds.
        if (noteTimer <= 0f) return;
        noteTimer -= Time.DeltaTime;
        if (noteTimer <= 0f) JumpNote();
    }

    private void ChooseSkipButton()
    {
        // Only the unused button is hidden here; the chosen one appears later, with the countdown.
        bool coins = PlayerDataManager.NoAds;
        skipTimeVisual = coins ? coinsButton : adButton;
        (coins ? adButton : coinsButton)?.SetActive(false);
        if (coins && txtSkipTimePriceLabel is not null) txtSkipTimePriceLabel.Text = SKIP_PORTAL_COST.ToString(CultureInfo.InvariantCulture);
    }

    private void InitRewards()
    {
        tunesController?.HideBar();
        PortalStates state = PlayerDataManager.PortalState;
        // The first visit in SpawnTune sets the saved flag and lays out the tunes. Later visits,
        // in SpawnTune or SpawnCoins, fall to the next branch while tunes are left to collect,
        // which restores them. SpawnCoins with none left either switches to arcade tunes, if the
        // egg's creature exists, or hands out the egg.
        if (state == PortalStates.SpawnTune && !PlayerDataManager.SpawnedPortalLockedEgg)
        {
            AnalyticsTracker.Track(ANALYTICS_CATEGORY, "Collected Egg", null, AnalyticsTracker.NO_VALUE);
            PlayerDataManager.SpawnedPortalLockedEgg = true;
            tunesController?.SpawnTunes();
            World.Instance?.ExtendRoom();
            PlayerDataManager.PortalMinigameLevel = Data.InitialPortalJumperStarDifficultyLevel;
        }
        else if (state is PortalStates.SpawnTune or PortalStates.SpawnCoins && PlayerDataManager.HasToCollectEggTunes)
            tunesController?.Init();
        else if (state == PortalStates.SpawnCoins)
        {
            if (PlayerDataManager.AnimalExists(Data.SpawnEgg, out _)) tunesController?.EnableArcadeTunesMode();
            else UnlockPortalEgg(Data);
        }
        // Level 0 stands for not yet set. The star level chosen above is kept when it is not 0, so
        // this default must come last.
        if (PlayerDataManager.PortalMinigameLevel == 0) PlayerDataManager.PortalMinigameLevel = Data.InitialPortalJumperDifficultyLevel;
    }

    private void CheckAndEnablePortal(bool firstTime)
    {
        if (!IsPortalAvailable || portal is null) return;
        portalCollider?.GameObject.SetActive(true);
        portal.SetActive(true);
        portalAnims?.PlayAnimation(PortalAnimation.Idle, true, 0);
        if (firstTime) GrowIn(portal);
        // With timers off a pending close request is dropped, and the portal opens without
        // touching the saved cool-down times.
        if (PlayerDataManager.NoTimers)
        {
            TempDataManager.ClosePortal = false;
            isWaitingForPortal = false;
            OpenPortal(false);
            return;
        }
        DateTime now = Clock.Now;
        if (TempDataManager.ClosePortal)
        {
            // The request is used up here, so a second InitPortal takes the saved end time instead
            // of starting a new cool-down.
            TempDataManager.ClosePortal = false;
            DateTime end = now.AddSeconds(UpdateAndGetPortalCooldownTime());
            PlayerDataManager.PortalCooldownTime = end;
            // The start is saved beside the end because the timer takes both when the countdown is
            // restored in a later session.
            PlayerDataManager.PortalCooldownStartTime = now;
            timer?.SetTime(end, now);
            float x = portal.Transform.Position.X;
            World.Instance?.ExtendRoomWidth(x);
            World.SetCameraX(x, true);
            // Sets the open pose at once, so that the animated close right after it begins from an
            // open door with its lights on.
            OpenPortal(true);
            ClosePortal(false);
        }
        else if (PlayerDataManager.PortalCooldownTime > now)
        {
            timer?.SetTime(PlayerDataManager.PortalCooldownTime, PlayerDataManager.PortalCooldownStartTime);
            ClosePortal(true);
        }
        else OpenPortal(false);
        // Uses the same captured time as the branches above, so the flag cannot disagree with the
        // branch taken because the clock moved on.
        isWaitingForPortal = PlayerDataManager.PortalCooldownTime > now;
    }

    private void GrowIn(GameObject target)
    {
        SetScaling(false);
        target.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(target, Vector3.One, APPEAR_TIME).SetEase(Ease.InSine).OnComplete(() => SetScaling(true));
    }

    private void OpenPortal(bool instant)
    {
        timer?.Hide(false);
        HideSkipButton();
        SetScaling(true);
        // The instant form only sets the pose and the idle sound: it starts neither the note cycle
        // nor the monitor picture, which belong to LightUp.
        if (instant)
        {
            StartIdleSound();
            portalAnims?.PlayAnimation(PortalAnimation.DoorOpen, false, PortalAnimations.TRACK_DOOR);
            portalAnims?.PlayAnimation(PortalAnimation.LedOn, false, PortalAnimations.TRACK_LED);
            return;
        }
        if (monitor is not null)
        {
            Tweens.Cancel(monitor.GameObject);
            // Blanked before the door moves, so the picture can fade in from nothing when LightUp
            // runs at the end of the sequence.
            monitor.Color = Color.White.WithAlpha(0f);
        }
        SoundController.PlaySound(Sounds.PortalOpen, 1f, true, PortalPosition.X);
        // Without an animator no callback would ever arrive, so the final step runs directly.
        if (portalAnims is not PortalAnimations anims)
        {
            LightUp();
            return;
        }
        // Each step starts in the callback of the one before: door opening, then door open with
        // the lights turning on, then LightUp.
        anims.PlayAnimation(PortalAnimation.DoorOpening, PortalAnimations.TRACK_DOOR, () =>
        {
            anims.PlayAnimation(PortalAnimation.DoorOpen, false, PortalAnimations.TRACK_DOOR);
            anims.PlayAnimation(PortalAnimation.LedTurningOn, PortalAnimations.TRACK_LED, LightUp);
        });
    }

    private void LightUp()
    {
        StartIdleSound();
        portalAnims?.PlayAnimation(PortalAnimation.LedOn, false, PortalAnimations.TRACK_LED);
        JumpNote();
        ShowMonitorPicture();
    }

    private void ClosePortal(bool instant)
    {
        // Depth scaling stays off for the whole wait; OpenPortal switches it on again.
        SetScaling(false);
        SoundController.StopLoopSound(Sounds.PortalIdle);
        // Used when the room loads in the middle of a cool-down: the closed pose and the countdown
        // appear without the closing sequence.
        if (instant)
        {
            portalAnims?.PlayAnimation(PortalAnimation.DoorClosed, false, PortalAnimations.TRACK_DOOR);
            portalAnims?.PlayAnimation(PortalAnimation.LedOff, false, PortalAnimations.TRACK_LED);
            ShowCountdown();
            return;
        }
        SoundController.PlaySound(Sounds.PortalOpen, 1f, true, PortalPosition.X);
        if (monitor is not null) monitor.Transform.LocalScale = Vector3.One;
        if (portalAnims is not PortalAnimations anims)
        {
            ShowCountdown();
            return;
        }
        // The mirror of the opening chain: the countdown and its skip button wait until the door
        // is shut and the lights are out.
        anims.PlayAnimation(PortalAnimation.DoorClosing, PortalAnimations.TRACK_DOOR, () =>
        {
            anims.PlayAnimation(PortalAnimation.DoorClosed, false, PortalAnimations.TRACK_DOOR);
            anims.PlayAnimation(PortalAnimation.LedTurningOff, PortalAnimations.TRACK_LED, () =>
            {
                anims.PlayAnimation(PortalAnimation.LedOff, false, PortalAnimations.TRACK_LED);
                ShowCountdown();
            });
        });
    }

    private void StartIdleSound() => SoundController.PlayLoopSound(Sounds.PortalIdle, true, PortalPosition.X, 1f);

    private void ShowCountdown()
    {
        timer?.Show();
        if (skipTimeVisual is not GameObject button) return;
        Tweens.Cancel(button);
        button.SetActive(true);
        button.Transform.LocalScale = Vector3.Zero;
        // Grows in over 0.5 seconds, then swings between scale 1 and 1.1 without end; a loop count
        // of -1 never finishes by itself.
        Tweens.Scale(button, Vector3.One, SKIP_BUTTON_TIME).OnComplete(() =>
            Tweens.Scale(button, Vector3.One * SKIP_BUTTON_PULSE, SKIP_BUTTON_PULSE_TIME).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong));
    }

    private void HideSkipButton()
    {
        if (skipTimeVisual is not GameObject button) return;
        // The endless pulse has to be cancelled, or it would keep writing the button's scale.
        Tweens.Cancel(button);
        Tweens.Scale(button, Vector3.Zero, SKIP_BUTTON_TIME);
        button.SetActive(false);
    }

    private void JumpNote()
    {
        portalAnims?.PlayAnimation(PortalAnimation.NoteJump, false, PortalAnimations.TRACK_NOTE);
        noteTimer = PORTAL_NOTE_ANIM_INTERVAL;
    }

    private void ShowMonitorPicture()
    {
        if (monitor is null) return;
        (Sprite? picture, float scale) = PlayerDataManager.PortalState switch
        {
            PortalStates.SpawnEgg => (eggImage, eggImageScale),
            PortalStates.SpawnCoins => (coinImage, coinImageScale),
            PortalStates.SpawnTune => (starImage, starImageScale),
            _ => (null, 1f),
        };
        // A state without a reward picture gives a null sprite, which leaves the screen empty.
        monitor.Sprite = picture;
        monitor.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Tweens.Alpha(monitor.GameObject, 1f, MONITOR_FADE_TIME);
    }

    private void SetScaling(bool on)
    {
        if (scaler is not null) scaler.Enabled = on;
    }

    private void OnBoxOpened()
    {
        if (portalBox is null || portal is null) return;
        Vector3 at = portal.Transform.Position;
        Transform box = portalBox.Transform;
        // The box has just flown up, so its height is kept and only x and depth move to the
        // portal; the drop then starts from above.
        box.Position = new Vector3(at.X, box.Position.Y, at.Z);
        World.Instance?.ExtendRoomWidth(at.X);
        // The drop waits for the camera to arrive, so the player sees the landing; with no camera
        // it begins at once.
        if (CameraMovement.Instance is CameraMovement camera) camera.MoveCameraTo(at.X, CAMERA_MOVE_TIME, () => DropBox(camera));
        else DropBox(null);
    }

    private void DropBox(CameraMovement? camera)
    {
        if (portalBox is null || portal is null) return;
        // Dragging stays off until the landing callback, which keeps the view on the falling box.
        camera?.DisableDragging();
        GameObject box = portalBox.GameObject;
        SoundController.PlaySound(Sounds.PortalBoxDown, 1f, true, box.Transform.Position.X);
        // Without a drop area the portal's own height is the landing height.
        float landing = portalCollider?.Transform.Position.Y ?? portal.Transform.Position.Y;
        Tweens.MoveY(box, landing, BOX_DROP_TIME).SetEase(Ease.InQuart).OnComplete(() =>
        {
            portalBox.PlayFx(portal.Transform.Position + BOX_LANDING_FX_OFFSET);
            box.SetActive(false);
            // Must be stored before CheckAndEnablePortal, which returns early while the state is
            // still Unavailable. It also makes the egg the first reward on the monitor.
            PlayerDataManager.PortalState = PortalStates.SpawnEgg;
            AnalyticsTracker.Track(ANALYTICS_CATEGORY, "Unlocked Toy", "Average session", SavedDataHelper.SessionNumber);
            CheckAndEnablePortal(true);
            camera?.EnableDragging();
        });
    }
}
