/*
 * Runs the naming scene from loading to the player's choices. OnStart wires the machine button,
 * arrows and carousel, picks the creature, loads its record and enters the Intro state; from then
 * on clicks, routines and Tick move the scene through SetState. The board holds the record, the
 * carousel knows the current area, and this class joins the two. Scene parts may be missing, so
 * calls to them are guarded against null.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Lumbrix.Utils.Debug.Console;

namespace Zephlings;

/// <summary>
/// The naming scene: the creature jumps onto the stage, the board slides in, and in each area's room the bubble
/// machine offers candidates until the player picks one. The record is saved at every choice and when the scene is
/// left, paused, resumed or quit.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class NamingController : BaseActivityController
{
    public const float FADE_SPEED = 2f;
    public const float EFFECTS_DELAY_TIME = 0.5f;

    private static readonly RunState<DevChoice> dev = new();

    /// <summary>Scene data.</summary>
    public NamingBoard? board { get; set; }

    public NamingBubbleMachine? bubbleMachine { get; set; }

    public RoomCarousel? roomCarousel { get; set; }

    public AnimatableButton? arrowLeft { get; set; }

    public AnimatableButton? arrowRight { get; set; }

    public RoomLights? roomLights { get; set; }

    public UnicornTypes defaultAnimal { get; set; } = UnicornTypes.SmallBlue;

    public NamingAnimalController? animalController { get; set; }

    public Vector3 jumpStartPos { get; set; }

    public NamingSceneState currentState { get; private set; } = NamingSceneState.Intro;

    public AudioClip? zephlingJumpSfx { get; set; }

    public AudioClip? boardAppearSfx { get; set; }

    public ParticleEffects? particleEffects { get; set; }

    public float hideOverlayDelay { get; set; }

    public float boardShineDelay { get; set; }

    public bool isDevOptionsOn { get; private set; }

    /// <summary>The creature the developer button forces on the next load; <see cref="UnicornTypes.None"/> for none. It outlives the reload.</summary>
    public static UnicornTypes devUnicorn
    {
        get => dev.Value.Unicorn;
        set => dev.Value.Unicorn = value;
    }

    /// <summary>
    /// Null when the active controller is of another type.
    /// </summary>
    public static NamingController? NamingInstance => Instance as NamingController;

    public NamingSceneState State => currentState;

    public NamingSceneState PreviousState { get; private set; } = NamingSceneState.Intro;

    public bool CanSwitchRooms { get; set; }

    public UnicornTypes CurrentUnicorn { get; set; } = UnicornTypes.None;

    public NamingArea CurrentArea => roomCarousel?.CurrentArea ?? NamingArea.Name;

    /// <summary>
    /// Without a board each read makes a new empty record, so changes written to it are lost.
    /// </summary>
    public NamingData NamingData => board?.NamingData ?? new NamingData();

    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsTracker.TrackSceneVisit("");
        // ExitGame turns multi-touch on again.
        InputManager.SetMultiTouch(false);
        AnalyticsTracker.TrackNamingVisit();
        MusicController.PlaySoundtrack(Track.Naming, false);
        CoinsBar.IsActive = noAds;
        bubbleMachine?.InitButton(noAds, ClickPlayButton, ClickRefreshButton);
        if (roomCarousel is not null)
        {
            arrowLeft?.AddTriggerAction(roomCarousel.ClickLeft);
            arrowRight?.AddTriggerAction(roomCarousel.ClickRight);
            roomCarousel.OnSwitchedRoom += SwitchedRoom;
        }
        // Runs before the state machine starts, because Intro reads the creature's position and
        // Ready asks the board for the area's data.
        InitAnimalData();
        if (roomCarousel is not null) board?.AssignBoardButtonEvents(roomCarousel);
        FadeController.FadeOut(null, FADE_SPEED);
        SetState(NamingSceneState.Intro);
    }

    public void InitAnimalData()
    {
        // A creature forced by the developer wins over the player's selection, which wins over the
        // default. It is cleared on use, so it counts for one load only.
        if (devUnicorn != UnicornTypes.None)
        {
            CurrentUnicorn = devUnicorn;
            devUnicorn = UnicornTypes.None;
        }
        else if (AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked) && picked is not null) CurrentUnicorn = picked.selectedUnicornType;
        else CurrentUnicorn = defaultAnimal;
        animalController?.Init(CurrentUnicorn);
        board?.InitBoardData(CurrentUnicorn);
        // NamingData is read from the board, so the board must be initialised first.
        roomCarousel?.LoadRoomData(NamingData);
        NamingDatabase.InitAvailableUnicornsAndDressUps(CurrentUnicorn);
    }

    public void SwitchedRoom(NamingArea area)
    {
        board?.SelectButton(area);
        animalController?.SetAnimalState(NamingAnimalState.LookAround);
    }

    public void ClickPlayButton() => SetState(NamingSceneState.SpawningBubbles);

    public void ClickRefreshButton() => SetState(NamingSceneState.Refresh);

    protected override void Tick()
    {
        // A room switch has no callback for its end here: each tick checks whether the carousel
        // has stopped and then enters the state it kept. If that is Ready and the area has a
        // choice, SetState goes on to Selection.
        if (currentState == NamingSceneState.SwitchingRoom && roomCarousel is { IsMoving: false } carousel) SetState(carousel.PrevRoomState);
        // Opening the console once turns the developer buttons on, and closing it does not turn
        // them off.
        if (!isDevOptionsOn && DebugConsole.window_shown) isDevOptionsOn = true;
    }

    private sealed class DevChoice
    {
        /// <summary>
        /// Starts as None, so a first load follows the usual choice.
        /// </summary>
        public UnicornTypes Unicorn = UnicornTypes.None;
    }
}
