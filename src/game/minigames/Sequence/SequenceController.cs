/*
 * Runs a memory game as a small state machine. OnStart picks the starting level and lays out the
 * row, and the first tap calls StartGame, which draws an order of jumps. From then on Tick runs
 * Fall, GiftBar and Step: creatures jump the order one by one, taps are gathered, and a full
 * answer either ends the game or pays coins and moves on. The arrays animals, animalsSpine,
 * animalY, velocity, airborne and playing share one index, the creature's number. Setting goBack
 * or retry stops play and fades out to the room.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The sequence memory game: creatures in a row jump one after another and the player taps them in the same order.
/// Each repeated sequence pays the level's coins and raises the level, later levels bring more creatures, a gift
/// level leaves a toy box for the main room and ends the game. It has its own end popup and goes straight home.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class SequenceController : Behaviour
{
    public const string LEVEL_KEY = "SequenceLevel";
    public const string HIGHSCORE_KEY = "SequenceHighscore";

    /// <summary>The level reached last; read by its thresholds (past 8, past 16), so any stored number keeps its reading.</summary>
    public static readonly SavedInt LEVEL = new(LEVEL_KEY, 0, 0, int.MaxValue) { KeepsDamage = true, Scene = SEQUENCE_SCENE };

    public static readonly SavedInt HIGHSCORE = new(HIGHSCORE_KEY, 0, 0, int.MaxValue) { Scene = SEQUENCE_SCENE };

    private const string SEQUENCE_SCENE = "SequencePrototype";
    public const float IDLE_BREAK_MIN = 5f;
    public const float IDLE_BREAK_MAX = 10f;
    public const float PLAY_DELAY = 1f;
    public const float BAR_ICON_SPEED = 100f;
    /// <summary>
    /// Share of the bar per second, so filling it from empty takes ten seconds.
    /// </summary>
    public const float BAR_FILL_SPEED = 0.1f;

    private static readonly RunState<Running> run = new();

    /// <summary>The running game, none outside its scene.</summary>
    public static SequenceController? instance => run.Value.game;

    public Camera? gameCamera { get; set; }
    public Transform? transformSky { get; set; }
    public IReadOnlyList<SequenceLevel> levels { get; set; } = SequenceTuning.LEVELS;
    public int levelIndex { get; set; }
    /// <summary>
    /// At most four, because the per-creature arrays below have four places.
    /// </summary>
    public Transform[] animals { get; set; } = Array.Empty<Transform>();
    public UnicornAnimations[] animalsSpine { get; set; } = Array.Empty<UnicornAnimations>();
    public Image? imgProgress { get; set; }
    public RectTransform? rectProgress { get; set; }
    public RectTransform? rectAnimal { get; set; }
    public RectTransform? canvas { get; set; }
    public GameObject? newButton { get; set; }
    public GameObject? tapToStart { get; set; }
    public Func<RectTransform, SequenceGameOver>? gameOverPopup { get; set; }
    public GameObject? backButton { get; set; }
    public Label? textScore { get; set; }
    public Image? imgFade { get; set; }
    public IReadOnlyList<ZephlingAnimation> animalAnimations { get; set; } = SequenceTuning.IDLE_BREAKS;
    public IReadOnlyList<int> giftLevels { get; set; } = SequenceTuning.GIFT_LEVELS;
    /// <summary>
    /// With the gravity below, a jump from the ground peaks near 5 * 5 / (2 * 19.62) = 0.64 units
    /// and lasts about 0.51 seconds.
    /// </summary>
    public float jumpVelocity { get; set; } = 5f;
    public float gravity { get; set; } = -19.62f;
    public float newAnimalY { get; set; } = 8.5f;

    /// <summary>
    /// 1 is fully covered and 0 is clear; it starts covered and Tick clears it.
    /// </summary>
    public float fade { get; private set; } = 1f;
    /// <summary>
    /// InputStep ignores a tap on this creature, which fits the rule that an order avoids the same
    /// creature twice in a row; -1 means no tap yet.
    /// </summary>
    public int lastInput { get; private set; } = -1;
    public int pressedIndex { get; private set; } = -1;
    public SequenceState state { get; private set; }
    public int[] sequence { get; private set; } = Array.Empty<int>();
    /// <summary>
    /// Null until a second order is drawn; GenerateSequence compares against it place by place.
    /// </summary>
    public int[]? lastSequence { get; private set; }
    public int[] inputSequence { get; private set; } = Array.Empty<int>();
    public int sequenceIndex { get; private set; }
    public int inputs { get; private set; }
    public float[] animalY { get; } = new float[4];
    public float[] velocity { get; } = new float[4];
    public float[] randomAnimTimers { get; } = new float[4];
    /// <summary>
    /// Seconds into the one-second move that makes room; at 1 or more the row is already in its
    /// wider places.
    /// </summary>
    public float animalReorderTime { get; private set; }
    public bool started { get; private set; }
    public bool goBack { get; set; }
    public bool retry { get; set; }
    public bool giftCollected { get; private set; }
    public int coinsCollected { get; private set; }
    public int score { get; private set; }
    /// <summary>
    /// Read from the saved count at the start only. AddGift raises the saved count and not this
    /// field, so the goal stays the same for the whole run.
    /// </summary>
    public int giftLevel { get; private set; }
    public float playDelay { get; private set; }

    private readonly ZephlingAnimation[] playing = new ZephlingAnimation[4];
    /// <summary>
    /// PlayStep waits for this to clear before it lets the next creature jump.
    /// </summary>
    private readonly bool[] airborne = new bool[4];

    public SequenceLevel Level => levels[levelIndex];

    /// <summary>
    /// Also keeps giftLevels[giftLevel] in range wherever it is checked first: with five entries, 0
    /// to 3 are due and 4 is not.
    /// </summary>
    private bool GiftDue => giftLevel < giftLevels.Count - 1;

    /// <summary>The back button.</summary>
    public void Back() => goBack = true;

    protected override void OnCreate()
    {
        run.Value.game = this;
        SetFade(fade);
    }

    protected override void OnDestroyed()
    {
        // Clears the slot only if it still holds this game, so a successor that has already
        // registered is kept.
        if (run.Value.game == this) run.Value.game = null;
    }

    protected override void OnStart()
    {
        int saved = LEVEL.Get();
        // A saved 17 starts at 5, a saved 9 to 16 at 2, and 8 or less keeps the levelIndex that
        // was set beforehand.
        levelIndex = saved > 16 ? 5 : saved > 8 ? 2 : levelIndex;
        score = levelIndex;
        for (int i = 0; i < randomAnimTimers.Length; i++) randomAnimTimers[i] = RandomSource.Range(IDLE_BREAK_MIN, IDLE_BREAK_MAX);
        giftLevel = PlayerDataManager.MinigameLevel;
        if (!GiftDue) rectProgress?.GameObject.SetActive(false);
        for (int i = 0; i < animals.Length; i++)
        {
            animals[i].GetComponent<UnicornSkinControllerBase>()?.SetSkinWithPupils(SequenceTuning.CREATURES[i]);
            animals[i].GameObject.SetActive(i < Level.animalCount);
            Play(i, ZephlingAnimation.BodyIdle01, true);
        }
        animalY[3] = newAnimalY;
        // A game that starts past the first newcomer starts with the row already made room in.
        if (Level.animalCount > 2) Reorder(1f);
        textScore?.GameObject.SetActive(false);
    }

    protected override void Tick()
    {
        IdleBreaks();
        // Jumps, taps and the gift bar stand still from here on, while idle breaks go on. The fade
        // rises by 1 per second from where it stands, so a clear screen takes one second to cover.
        if (goBack || retry)
        {
            SetFade(fade + Time.DeltaTime);
            if (fade >= 1f) SceneManager.LoadScene((int)Scenes.Room);
            return;
        }
        // Clears twice as fast as it covers, half a second from full, and does not hold back the
        // starting tap.
        if (fade > 0f) SetFade(MathF.Max(0f, fade - 2f * Time.DeltaTime));
        if (!started)
        {
            if (InputManager.IsTouchStart()) StartGame();
            return;
        }
        // Fall goes before Step so that a landing is seen in the same tick and the next jump
        // follows at once. InputStep relies on this too: it adds the first bit of lift itself, as
        // Fall has already run.
        Fall();
        GiftBar();
        Step();
    }

    protected override void LateTick()
    {
        if (gameCamera is null || transformSky is null) return;
        float height = 2f * gameCamera.OrthographicSize;
        // The sky picture is one unit square, so its scale is the view's size: an orthographic
        // size of 5 at aspect 0.5 gives 5 by 10.
        transformSky.LocalScale = new Vector3(height * gameCamera.Aspect, height, 1f);
    }

    public void StartGame()
    {
        started = true;
        tapToStart?.SetActive(false);
        NewSequence();
        ShowScore();
    }

    private void IdleBreaks()
    {
        for (int i = 0; i < animals.Length; i++)
        {
            randomAnimTimers[i] -= Time.DeltaTime;
            if (randomAnimTimers[i] > 0f) continue;
            // Redrawn before the check below, so a creature that is busy skips its break and waits
            // a whole new interval.
            randomAnimTimers[i] = RandomSource.Range(IDLE_BREAK_MIN, IDLE_BREAK_MAX);
            if (playing[i] != ZephlingAnimation.BodyIdle01 || animalAnimations.Count == 0) continue;
            // A copy for the callback, which runs after the loop has moved on; capturing i itself
            // would make it see the loop's final value.
            int creature = i;
            playing[i] = animalAnimations[RandomSource.Range(0, animalAnimations.Count)];
            animalsSpine[i].PlayAnimation(playing[i], 0, () => Play(creature, ZephlingAnimation.BodyIdle01, true));
        }
    }

    private void Fall()
    {
        for (int i = 0; i < animals.Length; i++)
        {
            velocity[i] += gravity * Time.DeltaTime;
            // Max returns exactly 0 on the ground, which makes the equality test below reliable.
            animalY[i] = MathF.Max(0f, animalY[i] + velocity[i] * Time.DeltaTime);
            if (animalY[i] == 0f)
            {
                velocity[i] = 0f;
                // Only on the tick of landing; doing it on each grounded tick would cut off idle
                // breaks and walks.
                if (airborne[i]) Play(i, ZephlingAnimation.BodyIdle01, true);
                airborne[i] = false;
            }
            else airborne[i] = true;
            Vector3 at = animals[i].LocalPosition;
            // Only Y is written, because Reorder moves creatures sideways.
            animals[i].LocalPosition = at with { Y = animalY[i] };
        }
    }

    private void GiftBar()
    {
        if (!GiftDue || rectProgress is null) return;
        // The cast avoids integer division: level 3 of a goal of 6 gives 0.5, not 0.
        float share = levelIndex / (float)giftLevels[giftLevel];
        if (rectAnimal is not null)
        {
            Vector2 at = rectAnimal.AnchoredPosition;
            // A run can start past its goal, which makes the share exceed 1; the cap keeps the
            // icon at the bar's top.
            float target = MathF.Min(rectProgress.Size.Y, share * rectProgress.Size.Y);
            rectAnimal.AnchoredPosition = at with { Y = MoveTowards(at.Y, target, BAR_ICON_SPEED * Time.DeltaTime) };
        }
        if (imgProgress is not null) imgProgress.FillAmount = MoveTowards(imgProgress.FillAmount, share, BAR_FILL_SPEED * Time.DeltaTime);
    }

    private void Jump(int creature)
    {
        // Replaces the speed instead of adding to it, so a creature tapped again in mid-air rises
        // afresh from its present height.
        velocity[creature] = jumpVelocity;
        airborne[creature] = true;
        Play(creature, ZephlingAnimation.BodyInTheAir, false);
    }

    private TrackEntry? Play(int creature, ZephlingAnimation animation, bool loop)
    {
        // Recorded even when the creature has no skeleton, in which case the result is null;
        // callers use the returned entry to change the playing speed.
        playing[creature] = animation;
        return creature < animalsSpine.Length ? animalsSpine[creature].PlayAnimation(animation, loop, 0) : null;
    }

    private void ShowScore()
    {
        if (textScore is null) return;
        textScore.GameObject.SetActive(true);
        textScore.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetFade(float value)
    {
        fade = value;
        // Only the alpha is clamped; fade itself may pass 1, which the test in Tick allows for.
        if (imgFade is not null) imgFade.Color = imgFade.Color.WithAlpha(Math.Clamp(fade, 0f, 1f));
    }

    /// <summary>
    /// Works in both directions and never overshoots: from 0 to 50 by 2 gives 2, and from 49 it
    /// gives 50.
    /// </summary>
    private static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    private sealed class Running
    {
        public SequenceController? game;
    }
}
