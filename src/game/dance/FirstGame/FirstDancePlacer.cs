/*
 * Builds the dance scene's objects in code and hands them to DanceGameManager through its
 * properties. Build is the entry point; Pad, Hint and Interface each make one part of the scene
 * for it. Nothing here starts the dance: that waits for the Play button, whose click calls
 * StartGame. The constants hold the layout, and several depend on each other, such as the
 * creatures' homes and the view width.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Places the first dancing game on its controller: the floor, the four pads, the two creatures at their spots, the
/// hand hint, the effects, the pointer, and the interface (three hearts, the big Play button, the home button).
/// </summary>
public static class FirstDancePlacer
{
    public const float CREATURE_SCALE = 0.75f;
    /// <summary>
    /// Sorting orders from back to front: floor, pad rims, pad caps, creatures, then the hand, so a
    /// creature on a pad covers it and the hint stays above both.
    /// </summary>
    public const int FLOOR_ORDER = -20;
    public const int RIM_ORDER = 0;
    public const int CAP_ORDER = 1;
    public const int CREATURE_ORDER = 10;
    public const int HINT_ORDER = 20;
    public const float CAP_RAISE = 0.15f;
    public const float PAD_SCALE = 0.9f;
    /// <summary>
    /// Touch boxes of neighbouring pads stay apart even at full scale: sideways the pads lie 3.1
    /// apart against a width of 2.6, and up and down lie 2.6 apart against a height of 1.6.
    /// </summary>
    public static readonly Vector2 PAD_TOUCH = new(2.6f, 1.6f);
    public static readonly Vector3 FLOOR_AT = new(0f, -2.3f, 2f);
    /// <summary>
    /// The homes lie 12.4 apart, so VIEW_WIDTH leaves 1.2 units beyond each creature's centre;
    /// moving them outward needs a wider view.
    /// </summary>
    public static readonly Vector3 PLAYER_HOME = new(-6.2f, -1.9f, 0f);
    public static readonly Vector3 OPPONENT_HOME = new(6.2f, -1.9f, 0f);

    /// <summary>The floor's width the view always shows: both creatures' spots and their drawn width, with a little air.</summary>
    public const float VIEW_WIDTH = 14.8f;
    public const float HINT_SCALE = 0.7f;
    public const float PRESS_TIME = 0.4f;

    /// <summary>Where each pad lies: a diamond around the middle of the floor.</summary>
    public static readonly IReadOnlyDictionary<ArrowDirection, Vector3> PADS = new Dictionary<ArrowDirection, Vector3>
    {
        [ArrowDirection.Up] = new(0f, -1.0f, 0f),
        [ArrowDirection.Right] = new(3.1f, -2.3f, 0f),
        [ArrowDirection.Down] = new(0f, -3.6f, 0f),
        [ArrowDirection.Left] = new(-3.1f, -2.3f, 0f),
    };

    public static readonly Vector2 HEART = new(130f, 120f);
    /// <summary>
    /// Measured from centre to centre, so hearts 130 wide keep a gap of 10.
    /// </summary>
    public const float HEART_STEP = 140f;
    public static readonly Vector2 PLAY_BUTTON = new(560f, 220f);
    /// <summary>Midway between the hearts and the up pad, clear of both from 4:3 to 21:9.</summary>
    public const float PLAY_Y = 260f;

    /// <summary>The level played without a carrier; the level list brings the others.</summary>
    public static DancingLevelData SceneLevel() => new()
    {
        level = 0,
        opponentSkin = (int)UnicornTypes.SmallPinky,
        playerSkin = (int)UnicornTypes.SmallBlue,
        levelSpeed = 2.5f,
        sequence = [1, 2, 2],
        reward = 10,
    };

    /// <summary>
    /// Has to run before the manager's OnStart, which sets up the creatures from the level data and
    /// silently skips a creature that is still null.
    /// </summary>
    public static void Build(DanceGameManager game, Camera camera)
    {
        SceneBasics.SpriteObject("Floor", FirstDanceArt.Floor(), FLOOR_AT, FLOOR_ORDER);
        // Used when no carrier brings a level; as it is never null here, the manager's
        // DefaultLevel does not come into play.
        game.levelData = SceneLevel();
        // The array follows the enum's values, so index 0 is the up pad and 3 the left one;
        // GenerateSequence draws its random index from this array's length.
        game.arrows = Array.ConvertAll(Enum.GetValues<ArrowDirection>(), Pad);
        camera.GameObject.AttachComponent(new MinimumViewWidth { halfWidth = VIEW_WIDTH / 2f });
        game.player = JumpingUnicornRig.Build("Player", PLAYER_HOME, CREATURE_SCALE, CREATURE_ORDER);
        // Mirrored, so both creatures face the pads.
        game.player.Transform.LocalScale = new Vector3(-CREATURE_SCALE, CREATURE_SCALE, 1f);
        game.opponent = JumpingUnicornRig.Build("Opponent", OPPONENT_HOME, CREATURE_SCALE, CREATURE_ORDER);
        game.hintGameObject = Hint();
        game.starEffectsPrefab = ParticleTemplates.StarsExplode();
        game.smokeEffectsPrefab = FirstDanceArt.Smoke();
        new GameObject(nameof(DancingInputManager)).AddComponent<DancingInputManager>().gameCamera = camera;
        Interface(game);
    }

    /// <summary>
    /// The returned component sits on the raised cap, not on the pad's root, and the manager takes
    /// the hop's target from it: the up pad's root is at y -1, its target at -1 + 0.15 * 0.9 =
    /// -0.865.
    /// </summary>
    private static TouchableDanceArrow Pad(ArrowDirection dir)
    {
        var pad = new GameObject("Pad" + dir);
        pad.Transform.Position = PADS[dir];
        pad.Transform.LocalScale = new Vector3(PAD_SCALE, PAD_SCALE, 1f);
        SpriteRenderer rim = SceneBasics.SpriteObject("Rim", FirstDanceArt.Rim(null), Vector3.Zero, RIM_ORDER, pad.Transform).GetComponent<SpriteRenderer>()!;
        var capObject = new GameObject("Arrow" + dir, pad.Transform);
        capObject.Transform.LocalPosition = new Vector3(0f, CAP_RAISE, TouchableDanceArrow.PAD_Z);
        SpriteRenderer cap = SceneBasics.SpriteObject("Cap", FirstDanceArt.Cap(null, dir), Vector3.Zero, CAP_ORDER, capObject.Transform).GetComponent<SpriteRenderer>()!;
        // The collider shares its object with the touchable, which is how DancingInputManager gets
        // from the point it hit to the pad.
        capObject.AddComponent<BoxCollider2D>().Size = PAD_TOUCH;
        return capObject.AttachComponent(new TouchableDanceArrow
        {
            dir = dir,
            pressTime = PRESS_TIME,
            notPressedTop = FirstDanceArt.Cap(null, dir),
            correctTop = FirstDanceArt.Cap(DanceArrowState.Correct, dir),
            wrongTop = FirstDanceArt.Cap(DanceArrowState.Wrong, dir),
            opponentTop = FirstDanceArt.Cap(DanceArrowState.Opponent, dir),
            notPressedBottom = FirstDanceArt.Rim(null),
            correctBottom = FirstDanceArt.Rim(DanceArrowState.Correct),
            wrongBottom = FirstDanceArt.Rim(DanceArrowState.Wrong),
            opponentBottom = FirstDanceArt.Rim(DanceArrowState.Opponent),
            topButton = cap,
            bottomButton = rim,
        });
    }

    private static GameObject Hint()
    {
        var hint = new GameObject("HintHand");
        hint.Transform.LocalScale = new Vector3(HINT_SCALE, HINT_SCALE, 1f);
        SkeletonAnimation hand = SkeletonAnimation.AddTo(hint, HintHandRig.Asset);
        if (hand.Renderer is SkeletonRenderer renderer) renderer.SortingOrder = HINT_ORDER;
        hand.AnimationState.SetAnimation(0, HintHandRig.TAP, true);
        // Stays hidden until ShowHint gives it a position and a turn; PlayerJump hides it again.
        hint.SetActive(false);
        return hint;
    }

    private static void Interface(DanceGameManager game)
    {
        RectTransform canvas = SceneBasics.SafeCanvas("Canvas");
        // One icon per life, because the manager hides icon lives - 1 when a life is lost.
        var hearts = new GameObject[DanceGameManager.LIVES];
        for (int i = 0; i < hearts.Length; i++)
        {
            Image heart = UiBuilder.Panel(canvas, "Heart" + i, Palette.Cherry, FirstDanceArt.Heart());
            heart.Type = ImageType.Simple;
            heart.RaycastTarget = false;
            // Offsets come out as -140, 0 and 140, centred for three hearts only; another LIVES
            // value would need a different middle than 1.
            heart.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2((i - 1) * HEART_STEP, -90f), HEART);
            hearts[i] = heart.GameObject;
        }
        game.hearts = hearts;

        Button play = UiBuilder.Button(canvas, "PlayButton", "Play", Palette.Mint);
        play.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, PLAY_Y), PLAY_BUTTON);
        play.Clicked += () =>
        {
            // Hidden before the game starts, since each StartGame call moves on one stage and a
            // second click would skip one.
            play.GameObject.SetActive(false);
            game.StartGame();
        };

        Button home = UiBuilder.ExitButton(canvas, "HomeButton");
        // Anchored to the top left corner, so the vertical margin is negated to move the button
        // down into view.
        home.Rect().Place(new Vector2(0f, 1f), new Vector2(DancingMinigameV2.StagePlacer.HOME_BUTTON_MARGIN.X, -DancingMinigameV2.StagePlacer.HOME_BUTTON_MARGIN.Y), UiSkin.WIDE_BUTTON);
        home.Clicked += game.ExitGame;
    }
}
