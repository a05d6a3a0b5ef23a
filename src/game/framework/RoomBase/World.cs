using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The room controller of the title screen and the main room; the mode is fixed at creation by the active scene's
/// name. The title plays its music and offers Play and the switches; the main room restores what the player left.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class World : BaseRoomController
{
    public const string INTRO_SCENE_NAME = "Intro";
    public const string FIRST_TIME_INTRO_KEY = "FirstTimeIntro";
    public const string APP_EXIT_TIME_KEY = "appExitTime";

    /// <summary>The intro's first-time screen was passed: any value but 0.</summary>
    public static readonly SavedFlag INTRO_SEEN = new(FIRST_TIME_INTRO_KEY, SavedFlagReading.IsNotZero) { RepairsText = true };

    /// <summary>When the game was last left, in whole seconds since 1970.</summary>
    public static readonly SavedInt APP_EXIT_TIME = new(APP_EXIT_TIME_KEY, 0, 0, int.MaxValue);
    public const int COIN_REWARD_AFTER_TIME = 3600;
    public const float SAVE_TIME_INTERVAL = 1f;

    private static readonly RunState<Mode> mode = new();

    private float saveTimeTimer = SAVE_TIME_INTERVAL;

    /// <summary>The current room when it is the title or the main room.</summary>
    public static World? Instance => instance as World;

    /// <summary>This is the title; fixed when the controller is created and kept until the next one.</summary>
    public static bool introScene
    {
        get => mode.Value.Intro;
        private set => mode.Value.Intro = value;
    }

    /// <summary>The title's Play button; scene data.</summary>
    public Transform? transformPlayButton { get; set; }

    /// <summary>Exposes "MusicVol" and "SFXVol"; scene data.</summary>
    public AudioMixer? mixer { get; set; }

    /// <summary>The title's switches; scene data.</summary>
    public Toggle? toggleSFX { get; set; }

    public Toggle? toggleMusic { get; set; }

    /// <summary>The switches play no click sound.</summary>
    public bool skipSound { get; set; }

    public bool isMusicOn { get; private set; } = true;

    public bool isSfxOn { get; private set; } = true;

    /// <summary>The room camera and its controller; scene data.</summary>
    public Camera? gameCamera { get; set; }

    public CameraMovement? camMovement { get; set; }

    /// <summary>The games-list button group, shown once games are unlocked; scene data.</summary>
    public GameObject? uiGames { get; set; }

    /// <summary>True while "FirstTimeIntro" is 0.</summary>
    public static bool FirstTimeIntroScreen
    {
        get => !INTRO_SEEN.Get();
        set => INTRO_SEEN.Set(!value);
    }

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static int GetTime() => (int)Clock.UnixSeconds;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        introScene = SceneManager.ActiveScene.Name == INTRO_SCENE_NAME;
    }

    protected override void OnStart()
    {
        ScaleByZ.ResetOffsets();
        if (introScene) StartTitle();
        else StartMainRoom();
        if (PlayerDataManager.NoAds) FinalizeUnlockNoAds();
        if (PlayerDataManager.NoTimers || PlayerDataManager.NoAds) AnimalController.CheckForEggsTimerDecrease();
        Application.TargetFrameRate = 60;
        ApplySwitches();
        base.OnStart();
    }

    protected override void Tick()
    {
        CheckForDebugConsole();
        if (inGame) SaveTimeEverySecond();
        else if (introScene) PulsePlayButton();
        if (introScene) return;
        TryUnlockMatchingMachine();
        TryUnlockDanceFloor();
        uiManager?.ActivateFoodBox();
    }

    protected override void OnAppQuit()
    {
        APP_EXIT_TIME.Set(GetTime());
        PlayerState.Save();
    }

    public override void FinalizeUnlockNoAds()
    {
        AdServices.state = AdServices.STATE_DISABLED;
        SoundController.PlaySound(Sounds.Buy);
        CrossPromoLoader.HidePromoPanel(false);
    }

    public override void LockWithAds() => CrossPromoLoader.ShowPromoPanel(true);

    /// <summary>A routine on the room that waits <paramref name="delay"/> seconds, then calls <paramref name="action"/>.</summary>
    public void DelayAction(float delay, Action? action) => StartRoutine(Delayed(delay, action));

    private static IEnumerator Delayed(float delay, Action? action)
    {
        yield return new Engine.Routines.WaitForSeconds(delay);
        action?.Invoke();
    }

    private void SaveTimeEverySecond()
    {
        saveTimeTimer -= Engine.Loop.Time.DeltaTime;
        if (saveTimeTimer > 0f) return;
        saveTimeTimer = SAVE_TIME_INTERVAL;
        LastTimeRecord.WriteGeneral(Clock.Now);
    }

    private sealed class Mode
    {
        public bool Intro { get; set; }
    }
}
