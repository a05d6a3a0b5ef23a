using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The copy-the-dance game: the opponent hops a random run of pads and goes home, the player taps the same pads in
/// order and its creature hops onto each. A level is a list of stages; a wrong pad costs one of three lives and
/// replays the stage with a new run; after the last stage the level is won.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class DanceGameManager : BaseMinigameController
{
    public const string FIRST_TIME_KEY = "DancingMinigameFirstTime";
    public const string CURRENT_LEVEL_KEY = "CurrentDancingLevel";
    public const string MISTAKES_KEY_FORMAT = "DanceLevel{0}_Mistakes";
    public const string COINS_EARNED_ACTION = "Dance";
    public const int LIVES = 3;
    public const int SMALL_CREATURE_KINDS = 11;
    public const int DEFAULT_PLAYER_KINDS = 29;

    private static readonly RunState<Utility.SingletonSlot<DanceGameManager>> slot = new();

    /// <summary>The game was started once: the tutorial shows while the stored value is 0.</summary>
    public static readonly SavedFlag PLAYED = new(FIRST_TIME_KEY, SavedFlagReading.IsNotZero) { RepairsText = true, Scene = "FirstDancingGame" };

    /// <summary>The reached level: from 0 to one past the last level, once all are won.</summary>
    public static readonly SavedInt CURRENT_LEVEL = new(CURRENT_LEVEL_KEY, 0, 0, FirstDanceLevels.COUNT);

    /// <summary>Each level's mistakes in its last win; a level never won counts all its lives lost, and so does a number below 0, so damage never reads as a perfect run.</summary>
    public static readonly SavedValueSet<int, SavedInt> MISTAKES = new(
        level => new SavedInt(MistakesKey(level), LIVES, 0, LIVES) { BelowRange = LIVES }, Enumerable.Range(0, FirstDanceLevels.COUNT));

    public static DanceGameManager? instance => slot.Value.Instance;

    public JumpingUnicorn? player { get; set; }
    public JumpingUnicorn? opponent { get; set; }

    /// <summary>The four pads; a random index 0..3 picks one.</summary>
    public TouchableDanceArrow[] arrows { get; set; } = [];

    public Template? starEffectsPrefab { get; set; }
    public Template? smokeEffectsPrefab { get; set; }

    /// <summary>The life icons; icon lives - 1 hides when a life is lost.</summary>
    public GameObject[] hearts { get; set; } = [];

    public GameObject? hintGameObject { get; set; }

    /// <summary>The level played when no carrier brings one; scene data.</summary>
    public DancingLevelData? levelData { get; set; }

    public Queue<JumpPad> playerInputSequence { get; private set; } = new();
    public Queue<JumpPad> danceSequence { get; private set; } = new();
    public int sequenceLength { get; private set; }
    public bool displayDanceSequence { get; private set; }
    public int level { get; private set; } = -1;
    public int index { get; private set; }
    public bool jumpingBack { get; private set; }
    public int lives { get; private set; } = LIVES;
    public JumpingUnicorn? jumpingBackUnicorn { get; private set; }
    public bool gameEnd { get; private set; }
    public bool canMove { get; private set; }
    public bool showTutorial { get; private set; }
    public bool firstSequence { get; private set; }

    private System.Action? onJumpBackComplete;

    /// <summary>The level being played, once the game has started.</summary>
    public DancingLevelData Level => levelData ??= DefaultLevel();

    /// <summary>The level the player has reached; 0 on a fresh install.</summary>
    public static int SavedCurrentLevel => CURRENT_LEVEL.Get();

    public static string MistakesKey(int level) => string.Format(System.Globalization.CultureInfo.InvariantCulture, MISTAKES_KEY_FORMAT, level);

    /// <summary>The built-in level: two one-pad stages, a small opponent and any creature for the player.</summary>
    public static DancingLevelData DefaultLevel() => new()
    {
        level = 1,
        opponentSkin = RandomSource.Range(0, SMALL_CREATURE_KINDS),
        playerSkin = RandomSource.Range(0, DEFAULT_PLAYER_KINDS),
        levelSpeed = 3f,
        sequence = [1, 1],
        reward = 10,
    };

    protected override void OnStart()
    {
        if (instance is not null && instance != this)
        {
            GameObject.Destroy(this);
            return;
        }
        slot.Value.Instance = this;
        base.OnStart();
        InitializeData();
    }

    protected override void OnDestroyed()
    {
        slot.Value.ClearIf(this);
        base.OnDestroyed();
    }

    public void InitializeData()
    {
        AnalyticsTracker.TrackSceneVisit("");
        canMove = false;
        level = -1;
        lives = LIVES;
        if (PersistantDataLoad.instance?.data is DancingLevelData carried) levelData = carried;
        DancingLevelData data = Level;
        playerZephling = (UnicornTypes)data.playerSkin;
        player?.Init((UnicornTypes)data.playerSkin, data.levelSpeed);
        opponent?.Init((UnicornTypes)data.opponentSkin, data.levelSpeed);
        showTutorial = !PLAYED.Get();
        PLAYED.Set(true);
        firstSequence = showTutorial;
    }

    /// <summary>The scene's Play control.</summary>
    public void StartGame()
    {
        playerInputSequence = new Queue<JumpPad>();
        GenerateSequence();
    }

    /// <summary>The next stage, or the win after the last one.</summary>
    public void GenerateSequence()
    {
        SetArrowsTouchable(false);
        level++;
        if (level >= Level.sequence.Length)
        {
            EndGame(true, SavedCurrentLevel);
            return;
        }
        sequenceLength = Level.sequence[level];
        danceSequence = new Queue<JumpPad>();
        playerInputSequence = new Queue<JumpPad>();
        for (int i = 0; i < sequenceLength; i++) danceSequence.Enqueue(GetJumpPad(RandomSource.Range(0, arrows.Length)));
        displayDanceSequence = true;
        canMove = true;
    }

    /// <summary>A pad tapped in the player's turn; taps while a creature is in the air queue up.</summary>
    public void ArrowTouched(ArrowDirection dir, Vector3 pos)
    {
        if (jumpingBack || displayDanceSequence) return;
        SoundController.PlaySound(Sounds.ButtonClick);
        playerInputSequence.Enqueue(new JumpPad(dir, pos));
    }

    /// <summary>True when <paramref name="dir"/> is the pad due next, which is then done.</summary>
    public bool CheckIfCorrect(ArrowDirection dir)
    {
        if (danceSequence.Count == 0 || danceSequence.Peek().dir != dir) return false;
        danceSequence.Dequeue();
        return true;
    }

    public JumpPad GetJumpPad(int index) => new(arrows[index].dir, arrows[index].Transform.Position);

    public void AnimateJumPad(JumpPad pad, DanceArrowState state)
    {
        foreach (TouchableDanceArrow arrow in arrows)
        {
            if (arrow.dir != pad.dir) continue;
            arrow.AnimatedPress();
            arrow.ChangeSprites(state);
            return;
        }
    }

    private void SetArrowsTouchable(bool touchable)
    {
        foreach (TouchableDanceArrow arrow in arrows) arrow.canBeTouched = touchable;
    }
}
