/*
 * Builds the flight scene from code and hands its pieces to a FlyingGameManager, which is kept
 * inactive until every assignment in Build is done. Build sets up sound, backdrop, layer
 * collisions and input first, then the flyer, templates, walls and tuning values, and Interface
 * fills in the hearts, coin labels and end panel. The end panel's buttons do not load scenes
 * themselves: Press looks up the running manager at the click and calls it.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The flying play-test: a creature flying on the left between a top and a bottom wall, the clouds, obstacles, coins
/// and power-ups the flight spawns, hearts and coins on the interface, and the end panel.
/// </summary>
public static class FlyingPrototypeScene
{
    public const int BUILD_INDEX = 114;
    /// <summary>
    /// Shares the manager's constant, which Press also compares against, so the scene's name and
    /// the retry check cannot drift apart.
    /// </summary>
    public const string NAME = FlyingGameManager.OWN_SCENE;
    public const string END_TITLE = "What a flight!";
    public static readonly Vector2 END_CARD = new(900f, 640f);
    public static readonly Vector2 END_BUTTON = new(340f, 150f);
    public static readonly Vector2 HEART = new(110f, 100f);
    public static readonly Vector2 COIN = new(96f, 96f);

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.SkyTop);
        SceneBasics.Sky();
        // Passing false turns collision between these layers back on, so a flight starts with
        // obstacles solid to the player whatever the setting was before.
        Physics2D.IgnoreLayerCollision(FlyingTuning.PLAYER_LAYER, FlyingTuning.OBSTACLE_LAYER, false);
        // Debris ignores each listed layer, its own included, so pieces neither push the flyer nor
        // jostle one another.
        foreach (int layer in new[] { 0, FlyingTuning.PLAYER_LAYER, FlyingTuning.OBSTACLE_LAYER, FlyingTuning.COLLECT_LAYER, FlyingTuning.DEBRIS_LAYER })
            Physics2D.IgnoreLayerCollision(FlyingTuning.DEBRIS_LAYER, layer);
        new GameObject(nameof(FlyingGameInputManager)).AddComponent<FlyingGameInputManager>();

        var rules = new GameObject(nameof(FlyingGameManager));
        // Fields are filled while the object is off, so code that runs on activation sees a
        // complete manager. Anything added to the setup belongs before the matching
        // SetActive(true).
        rules.SetActive(false);
        FlyingGameManager manager = rules.AddComponent<FlyingGameManager>();
        manager.flyer = Flyer();
        manager.cloudPrefab = FlyingTemplates.Cloud();
        manager.temporaryPowerUp = FlyingTemplates.Timed();
        manager.cloudSprites = FlyingArt.Clouds();
        manager.obstacles = FlyingTemplates.Obstacles();
        manager.coinPrefab = FlyingTemplates.Coin();
        manager.coinEffect = FlyingTemplates.CoinBurst();
        manager.powerUpEffect = FlyingTemplates.PowerUpBurst();
        manager.powerUps = PowerUpTemplates.All();
        manager.spawnChance = FlyingTuning.SPAWN_CHANCE;
        // Order matters to whoever reads the array: index 0 is the top wall, index 1 the bottom
        // one.
        manager.bounds = new[] { Wall("TopWall"), Wall("BottomWall") };
        manager.spawningTimeStep = FlyingTuning.SPAWNING_TIME_STEP;
        manager.spawnOffset = FlyingTuning.SPAWN_OFFSET;
        manager.speedCurve = FlyingTuning.SpeedCurve();
        manager.maxGameTime = FlyingTuning.MAX_GAME_TIME;
        manager.lives = FlyingTuning.LIVES;
        manager.playerLayer = FlyingTuning.PLAYER_LAYER;
        manager.obstacleLayer = FlyingTuning.OBSTACLE_LAYER;
        // Has to run before activation as well, since it writes the hearts, both coin labels and
        // the end panel into the manager.
        Interface(manager);
        rules.SetActive(true);
    }

    private static FlyingUnicornController Flyer()
    {
        JumpingUnicorn jumper = JumpingUnicornRig.Build("Flyer", FlyingTuning.FLYER_AT, 1f, FlyingTuning.FLYER_ORDER);
        // The skeletons carry the size and face the flight; the flyer itself stays unscaled for its body and riders.
        foreach (GameObject skeleton in jumper.skeletonGameObjects)
            skeleton.Transform.LocalScale = new Vector3(-FlyingTuning.FLYER_SCALE, FlyingTuning.FLYER_SCALE, 1f);
        GameObject obj = jumper.GameObject;
        obj.Layer = FlyingTuning.PLAYER_LAYER;
        // The collider sits on the unscaled root, so radius and offset are plain world units and
        // changing FLYER_SCALE alters the picture but not the hit area.
        CircleCollider2D body = obj.AddComponent<CircleCollider2D>();
        body.Radius = FlyingTuning.FLYER_RADIUS;
        body.Offset = FlyingTuning.FLYER_CENTRE;
        Rigidbody2D rb = obj.AddComponent<Rigidbody2D>();
        // The body's own gravity is off, so any fall has to come from the controller, which gets a
        // gravityMultiplier for it.
        rb.GravityScale = 0f;
        rb.FreezeRotation = true;
        rb.Interpolate = true;
        FlyingUnicornController flyer = obj.AddComponent<FlyingUnicornController>();
        flyer.force = FlyingTuning.LIFT;
        flyer.gravityMultiplier = FlyingTuning.GRAVITY_MULTIPLIER;
        flyer.maxVelocity = FlyingTuning.MAX_VELOCITY;
        return flyer;
    }

    /// <summary>
    /// The box gets neither size nor position here; the manager receives the bare collider through
    /// its bounds.
    /// </summary>
    private static BoxCollider2D Wall(string name) => new GameObject(name).AddComponent<BoxCollider2D>();

    private static void Interface(FlyingGameManager manager)
    {
        RectTransform ui = SceneBasics.SafeCanvas("Interface");
        // One heart per life, from the same constant as manager.lives, so the row and the starting
        // count agree.
        manager.hearts = new GameObject[FlyingTuning.LIVES];
        for (int i = 0; i < manager.hearts.Length; i++)
        {
            Image heart = UiBuilder.Panel(ui, "Heart" + i, Palette.Blush, FlyingArt.Heart());
            // Each heart is 110 wide with a gap of 16, so the left offsets are the margin plus 0,
            // 126, 252 and so on.
            heart.RectTransform.Place(new Vector2(0f, 1f), new Vector2(UiSkin.MARGIN + i * (HEART.X + 16f), -UiSkin.MARGIN), HEART);
            manager.hearts[i] = heart.GameObject;
        }
        // The count is 200 wide, so starting it 200 plus the margin left of the right edge ends it
        // one margin short of that edge.
        manager.coinText = CoinCount(ui, new Vector2(1f, 1f), new Vector2(-UiSkin.MARGIN - 200f, -UiSkin.MARGIN - COIN.Y / 2f));
        manager.uiPanel = EndPanel(ui, manager);
    }

    /// <summary>A coin and its count, the count's left edge at <paramref name="at"/> from <paramref name="anchor"/>.</summary>
    private static Label CoinCount(RectTransform parent, Vector2 anchor, Vector2 at)
    {
        Image coin = UiBuilder.Panel(parent, "CoinIcon", Color.White, RoomArt.Coin());
        // The icon's centre lies 48 + 10 = 58 left of the count, which leaves a gap of 10 between
        // the two. This relies on the centred pivot set next.
        coin.RectTransform.Place(anchor, at + new Vector2(-COIN.X / 2f - 10f, 0f), COIN);
        coin.RectTransform.Pivot = new Vector2(0.5f);
        Label count = UiBuilder.Text(parent, "Coins", "0", UiSkin.TITLE_SIZE, Engine.Text.TextAlignment.Left);
        count.Color = Palette.Ink;
        count.RectTransform.Place(anchor, at, new Vector2(200f, COIN.Y));
        count.RectTransform.Pivot = new Vector2(0f, 0.5f);
        return count;
    }

    private static RectTransform EndPanel(RectTransform ui, FlyingGameManager manager)
    {
        RectTransform card = UiBuilder.Card(ui, "EndPanel");
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, END_CARD);
        Label title = UiBuilder.Text(card, "Title", END_TITLE, UiSkin.TITLE_SIZE);
        title.Color = Palette.Ink;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(END_CARD.X - 80f, 140f));
        manager.coinTextEnd = CoinCount(card, new Vector2(0.5f, 0.5f), new Vector2(10f, 20f));
        Button again = UiBuilder.Button(card, "TryAgainButton", "Try again", Palette.Mint);
        // With centred pivots the buttons sit at x = -190 and 190, each 340 wide, so 40 stays free
        // between them; their lower edges are 70 above the card's bottom.
        again.Rect().Place(new Vector2(0.5f, 0f), new Vector2(-END_BUTTON.X / 2f - 20f, 70f + END_BUTTON.Y / 2f), END_BUTTON);
        again.Rect().Pivot = new Vector2(0.5f);
        again.Clicked += Press(FlyingGameManager.OWN_SCENE);
        Button back = UiBuilder.Button(card, "MenuButton", "Menu", UiSkin.Accent);
        back.Rect().Place(new Vector2(0.5f, 0f), new Vector2(END_BUTTON.X / 2f + 20f, 70f + END_BUTTON.Y / 2f), END_BUTTON);
        back.Rect().Pivot = new Vector2(0.5f);
        back.Clicked += Press(FlyingGameManager.MENU_SCENE);
        return card;
    }

    /// <summary>
    /// The scene name only selects which manager method to call. The manager is looked up on each
    /// click, not captured, and a click without a running one does nothing.
    /// </summary>
    private static Action Press(string scene) => () =>
    {
        if (FlyingGameManager.Instance is not FlyingGameManager manager) return;
        if (scene == FlyingGameManager.OWN_SCENE) manager.TryAgainPress();
        else manager.GoBackPress();
    };
}
