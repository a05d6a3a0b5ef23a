using System.Collections.Generic;
using DancingMinigameV2;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;

namespace Zephlings;

/// <summary>
/// The dance-floor activity: up to five creatures on a lit floor dance the moves and formations the player picks
/// from two menus for 30 s, then a boombox falls from the sky as the prize, everybody dances, and the room returns.
/// The creatures come from the room's floor by pod slot; a player who opens the scene another way gets up to five
/// of their grown creatures at random.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class DanceFloorController : BaseActivityController
{
    public const float DANCE_TIME = 30f;
    public const float MOVE_BUTTON_SIZE = 260f;
    public const float COUNTDOWN_TIME_INTERVAL = 1f;
    public const float COUNTDOWN_TEXT_SCALE_TIME = 0.3f;
    public const float DELAY_BEFORE_EXIT = 3f;
    public const float INACTIVITY_TIME_INTERVAL = 4f;
    public const float FADE_SPEED = 2f;
    public const int PRAISE_AFTER_CLICKS = 3;
    public const ZephlingAnimation READY_TO_DANCE_ANIM = ZephlingAnimation.BodyHeadNod;

    private sealed class Holder
    {
        // Chosen from the old player's creatures: the next dance chooses again from the replaced state.
        public Holder() => PlayerState.Replaced += SelectedUnicorns.Clear;

        public readonly Dictionary<int, UnicornTypes> SelectedUnicorns = new();
        public bool ShowAllDanceMoves;
    }

    private static readonly RunState<Holder> run = new();

    /// <summary>Scene data: the time bar, the floor's lights, the praise, the dancer places and the figures' templates.</summary>
    public DanceFloorTimer? timer { get; set; }

    public DanceFloorEffects? effects { get; set; }

    public SequenceCompletedText? textEffects { get; set; }

    public List<DanceFloorDancer> dancers { get; } = new();

    public Template? smallUnicornPrefab { get; set; }

    public Template? tallUnicornPrefab { get; set; }

    public Template? pegasiUnicornPrefab { get; set; }

    /// <summary>Scene data: what the two menus offer and the templates of their buttons.</summary>
    public MoveData[] danceMoves { get; set; } = System.Array.Empty<MoveData>();

    public Template<DanceMoveButton>? moveBtnPrefab { get; set; }

    public ScrollViewButton? movesScroller { get; set; }

    public FormationData[] danceFormations { get; set; } = System.Array.Empty<FormationData>();

    public Template<MoveSelectButton>? formationBtnPrefab { get; set; }

    public ScrollViewButton? formationsScroller { get; set; }

    /// <summary>Scene data: the countdown's cover, label, words and tick.</summary>
    public Image? countdownFade { get; set; }

    public Label? countdownText { get; set; }

    public string[] texts { get; set; } = System.Array.Empty<string>();

    public float lastTextSizeMultiplier { get; set; } = 1.2f;

    public AudioClip? countdownSfx { get; set; }

    /// <summary>Scene data: the prize, its icon, the end places by slot, the cheers, the landing reactions and the confetti.</summary>
    public DanceFloorBoomboxIcon? boomboxIcon { get; set; }

    public DanceFloorBoomboxReward? boombox { get; set; }

    public List<DanceFloorEndData> endData { get; } = new();

    public AudioClip[] winSfx { get; set; } = System.Array.Empty<AudioClip>();

    public AudioClip[] surprisedSfx { get; set; } = System.Array.Empty<AudioClip>();

    public ParticleEmitter? confettiParticles { get; set; }

    public DanceMoveButton? selectedMoveBtn { get; private set; }

    public MoveSelectButton? selectedFormationBtn { get; private set; }

    public bool goHome { get; private set; }

    public bool givingReward { get; private set; }

    public float inactivityTimer { get; private set; }

    public ScrollViewButton? lastNotifiedScroller { get; private set; }

    public int clickCounter { get; private set; }

    public bool isDevOptionsOn { get; private set; }

    /// <summary>The creatures handed to the next or running dance, by slot; kept across loads until the activity ends or the saved state is replaced.</summary>
    public static IReadOnlyDictionary<int, UnicornTypes> selectedUnicorns => run.Value.SelectedUnicorns;

    /// <summary>Developer switch: offer every move and formation, owned or not.</summary>
    public static bool showAllDanceMoves
    {
        get => run.Value.ShowAllDanceMoves;
        set => run.Value.ShowAllDanceMoves = value;
    }

    public static DanceFloorController? DanceFloorInstance => Instance as DanceFloorController;

    public static void SelectUnicorn(int index, UnicornTypes type) => run.Value.SelectedUnicorns[index] = type;

    public static void ClearUnicorns() => run.Value.SelectedUnicorns.Clear();

    protected override void OnStart()
    {
        base.OnStart();
        AnalyticsTracker.TrackSceneVisit("");
        AnalyticsTracker.TrackCustom(nameof(Scenes.DanceFloor), "Started", null, AnalyticsTracker.NO_VALUE);
        boombox?.InitRandomReward();
        BoomboxType prize = boombox?.GetBoomboxType() ?? BoomboxType.None;
        boomboxIcon?.SetBoomboxImage(prize);
        boomboxIcon?.Hide(true);
        PlayMusic(prize, false);
        if (run.Value.SelectedUnicorns.Count == 0) SelectOwnedUnicorns();
        PlaceDancers();
        InitButtons();
        if (timer is not null)
        {
            timer.SetTime(DANCE_TIME);
            timer.OnTimerOver = GiveReward;
        }
        movesScroller?.Close(true);
        formationsScroller?.Close(true);
        if (countdownText is not null) countdownText.Text = "";
        FadeController.FadeOut(() => StartRoutine(Countdown()), FADE_SPEED);
    }

    protected override void Tick()
    {
        if (goHome || givingReward) return;
        if (!isDevOptionsOn && DebugConsole.window_shown) isDevOptionsOn = true;
        if (inactivityTimer <= 0f) return;
        inactivityTimer -= Time.DeltaTime;
        if (inactivityTimer <= 0f) PromptAMenu();
    }

    public void PlayMusic(BoomboxType kind, bool instant)
    {
        Track? track = kind switch
        {
            BoomboxType.Flower => Track.DanceFloor1,
            BoomboxType.Fluffy => Track.DanceFloor2,
            BoomboxType.Unicorn => Track.DanceFloor3,
            _ => null,
        };
        if (track is Track song) MusicController.PlaySoundtrack(song, instant);
    }

    public void PlayCheerSfx(bool allSfx)
    {
        if (winSfx.Length == 0) return;
        if (!allSfx)
        {
            SoundController.PlaySound(winSfx[RandomSource.Range(0, winSfx.Length)]);
            return;
        }
        foreach (AudioClip cheer in winSfx) SoundController.PlaySound(cheer);
    }

    /// <summary>The exit button: the room's music and the way back at once, without a prize.</summary>
    public override void ExitGame()
    {
        base.ExitGame();
        EndDanceFloorActivity();
    }

    public Template? GetPrefabBasedOnUnicornCategory(UnicornCategory category) => category switch
    {
        UnicornCategory.Flying => pegasiUnicornPrefab,
        UnicornCategory.Tall => tallUnicornPrefab,
        _ => smallUnicornPrefab,
    };

    private void EndDanceFloorActivity()
    {
        ClearUnicorns();
        goHome = true;
        FadeController.FadeIn(GoToRoom, FADE_SPEED);
    }
}
