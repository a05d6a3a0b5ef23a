/*
 * Builds a playable scene from code: Build makes the input manager, camera and backdrop, then a
 * CatchTheFigureController that stays switched off while its templates, walk end points, figure
 * pool, meadow and boost bar are created and handed over. The private helpers each build one piece
 * and return it or, like Meadow, write it into the controller. Switching the controller on is the
 * last step, so a new field has to be filled before that. The back button leaves for the play-test
 * menu.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The catch-the-figure play-test on the mini-game frame: a meadow under four clouds that hold figures, catchers
/// walking across, the boost bar and its golden bridge, and a way back to the play-tests.
/// </summary>
public static class CatchTheFigureScene
{
    public const int BUILD_INDEX = 111;
    public const string NAME = "CatchTheFigure";
    public static readonly Vector3 SUN = new(4.3f, 3.7f, 5f);
    public static readonly Vector2 BOOST_BAR = new(620f, 70f);
    /// <summary>
    /// Gap from the top of the interface to the bar's upper edge: with a bar 70 high, its centre
    /// lands at -60 - 35 = -95.
    /// </summary>
    public const float BOOST_TOP = 60f;

    public static void Build(Scene scene)
    {
        // The manager is active as soon as it is added, yet its canvas is assigned only after the
        // interface exists further down.
        InputManager input = new GameObject(nameof(InputManager)).AddComponent<InputManager>();
        input.gameType = GameType.CatchTheFigure;
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        input.gameCamera = camera;
        SceneBasics.Sky();
        SceneBasics.SpriteObject("Sun", SequenceArt.Sun(), SUN, -50);
        DressUpCatalogue.PlaceDatabase();
        Physics2D.IgnoreLayerCollision(CatchTheFigureTuning.SPAWNER_LAYER, CatchTheFigureTuning.FIGURE_LAYER);

        CatchTheFigureController game = MinigameScene.Frame<CatchTheFigureController>(scene, MinigameType.Jumper, Track.Jumper);
        // Off while the fields are filled, so code that runs on activation finds them set.
        game.GameObject.SetActive(false);
        game.levelData = CatchTheFigureTuning.LEVEL;
        game.figureSpawnerPrefab = CatchTheFigureTemplates.Spawner();
        game.smallUnicornPrefab = CatchTheFigureTemplates.Catcher(UnicornCategory.Small);
        game.tallUnicornPrefab = CatchTheFigureTemplates.Catcher(UnicornCategory.Tall);
        game.pegasiUnicornPrefab = CatchTheFigureTemplates.Catcher(UnicornCategory.Flying);
        // The two ends mirror each other about x = 0: a WALK_X of 10 would give -10 and 10.
        game.startPoint = Point("StartPoint", -CatchTheFigureTuning.WALK_X);
        game.endPoint = Point("EndPoint", CatchTheFigureTuning.WALK_X);
        game.figurePool = Pool();
        Meadow(game);
        RectTransform ui = SceneBasics.SafeCanvas("Game");
        input.canvas = ui.GameObject.GetComponentInParent<Canvas>();
        game.boostFiller = BoostBar(ui);
        BackButton(ui);
        game.GameObject.SetActive(true);
    }

    private static Transform Point(string name, float x)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(x, CatchTheFigureTuning.GROUND_Y, 0f);
        return obj.Transform;
    }

    private static FigurePool Pool()
    {
        var obj = new GameObject(nameof(FigurePool));
        // Inactive until the list is filled, so the pool does not wake up with no figures in it.
        obj.SetActive(false);
        FigurePool pool = obj.AddComponent<FigurePool>();
        pool.figures.AddRange(CatchTheFigureTemplates.Figures());
        obj.SetActive(true);
        return pool;
    }

    /// <summary>The grass in front of the fall, the bottom that takes fallen figures back, and the boost's bridge.</summary>
    private static void Meadow(CatchTheFigureController game)
    {
        float width = CatchTheFigureTuning.WORLD_WIDTH;
        GameObject grass = SceneBasics.SpriteObject("Grass", CatchTheFigureArt.Grass(), new Vector3(0f, CatchTheFigureTuning.GROUND_Y + 0.15f, 0f), CatchTheFigureTuning.GRASS_ORDER);
        // World width over sprite width gives the stretch: a sprite 4 wide in a world of 20 would
        // be scaled by 5.
        grass.Transform.LocalScale = new Vector3(width / CatchTheFigureArt.Grass().Size.X, 1.6f, 1f);

        var bottom = new GameObject("Bottom") { Tag = Figure.GROUND_TAG, Layer = CatchTheFigureTuning.GROUND_LAYER };
        bottom.Transform.Position = new Vector3(0f, CatchTheFigureTuning.GROUND_Y - CatchTheFigureTuning.BOTTOM_DEPTH, 0f);
        BoxCollider2D fall = bottom.AddComponent<BoxCollider2D>();
        fall.Size = new Vector2(width, 1f);
        // As a trigger it reports figures that reach it without stopping them, unlike the solid
        // bridge below, which carries the same tag and layer.
        fall.IsTrigger = true;

        var ground = new GameObject("BoostGround") { Tag = Figure.GROUND_TAG, Layer = CatchTheFigureTuning.GROUND_LAYER };
        ground.Transform.Position = new Vector3(0f, CatchTheFigureTuning.GROUND_Y, 0f);
        BoxCollider2D floor = ground.AddComponent<BoxCollider2D>();
        floor.Size = new Vector2(width, 0.5f);
        // Half the height downwards, so the 0.5 thick floor spans -0.5 to 0 and its top lies
        // exactly at GROUND_Y.
        floor.Offset = new Vector2(0f, -0.25f);
        GameObject bridge = SceneBasics.SpriteObject("Bridge", CatchTheFigureArt.Bridge(), Vector3.Zero, CatchTheFigureTuning.BRIDGE_ORDER, ground.Transform);
        bridge.Transform.LocalScale = new Vector3(width / CatchTheFigureArt.Bridge().Size.X, 1f, 1f);
        // The bridge and its collider start switched off together; the controller gets the object
        // to show it.
        ground.SetActive(false);
        game.ground = ground;
    }

    private static BoostFiller BoostBar(RectTransform ui)
    {
        RectTransform root = RectTransform.Create("Boost", ui.Transform);
        root.Place(new Vector2(0.5f, 1f), new Vector2(0f, -BOOST_TOP - BOOST_BAR.Y / 2f), BOOST_BAR);
        root.Pivot = new Vector2(0.5f);
        Image track = UiBuilder.Panel(root, "Track", UiSkin.Track, UiSkin.Pill);
        track.RectTransform.Stretch();
        // The mask clips the fill to the track, so a fill that is shifted does not show outside
        // it.
        track.GameObject.AddComponent<RectMask>();
        Image fill = UiBuilder.Panel(track.RectTransform, "Fill", Palette.Sunny, UiSkin.Pill);
        fill.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, BOOST_BAR);
        // A child of the root and not of the masked track, so the mask leaves the caption alone.
        Label caption = UiBuilder.Text(root, "Caption", "Boost", UiSkin.FONT_SIZE);
        caption.Color = Palette.Ink;
        caption.RectTransform.Stretch();
        // Off before the filler is added, so it has its progress bar by the time it is activated.
        root.GameObject.SetActive(false);
        BoostFiller filler = root.GameObject.AddComponent<BoostFiller>();
        filler.progressBar = fill.RectTransform;
        root.GameObject.SetActive(true);
        return filler;
    }

    private static void BackButton(RectTransform ui)
    {
        Button back = UiBuilder.Button(ui, "BackButton", "<", UiSkin.Accent);
        back.Rect().Place(new Vector2(0f, 1f), new Vector2(UiSkin.MARGIN, -UiSkin.MARGIN), UiSkin.ROUND_BUTTON);
        back.Clicked += () => SceneManager.LoadScene(PrototypeMenuScene.NAME);
    }
}
