/*
 * Builds the bouncy board play-test, from backdrop and floor to fences, creature, ball spawner,
 * hearts, score and end screens. Build gives the spawner, creature and end screens to a
 * BouncyBoardController that stays inactive until all three are set. Lives and EndScreens follow
 * the same pattern, filling their components on inactive objects before switching them on. The
 * rails, hearts and score are not handed to the controller; they are only placed in the scene.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings_temp;

namespace Zephlings;

/// <summary>The bouncy board play-test: a creature on a fenced board under a sliding cloud, hearts, score and end screens.</summary>
public static class BouncyBoardScene
{
    public const int BUILD_INDEX = 106;
    public const string NAME = BouncyBoardController.SCENE;
    public const UnicornTypes CREATURE = UnicornTypes.SmallBlue;
    public static readonly Vector3 SUN = new(-3.4f, 3.4f, 5f);
    public static readonly Vector2 END_CARD = new(900f, 600f);
    public static readonly Vector2 RESTART = new(420f, 150f);
    public const float FLOOR_WIDTH = 40f;
    /// <summary>
    /// Half the width of the cloud's range: the limits stand at -5.5 and 5.5, 11 units apart.
    /// </summary>
    public const float SPAWNER_BOUND = 5.5f;
    public const float PIVOT_BELOW_CLOUD = 0.5f;
    public const float SCORE_GAP = 8f;
    public static readonly Vector2 SCORE_AT = new(0.86f, 0.92f);
    public static readonly Vector2 SCORE_LABEL = new(260f, 120f);

    public static void Build(Engine.Scenes.Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.SkyTop);
        SceneBasics.Sky();
        SceneBasics.SpriteObject("Sun", SequenceArt.Sun(), SUN, -50);
        SceneBasics.SpriteObject("Board", BouncyArt.Board(), new Vector3(0f, BouncyTuning.GROUND_Y, 1f), -10);
        var floor = new GameObject("Floor") { Layer = BouncyTuning.FLOOR_LAYER };
        // The collider is 1 unit high and centred on the object, so going down by half puts its
        // upper face exactly at FLOOR_TOP. A top of -3 gives a centre of -3.5 and a box from -4 to
        // -3.
        floor.Transform.Position = new Vector3(0f, BouncyTuning.FLOOR_TOP - 0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(FLOOR_WIDTH, 1f);

        Rails();
        BounceAnimalBehaviour animal = Animal();
        BallSpawner spawner = Spawner();
        Lives();
        Canvas canvas = Canvas.Create("Interface");
        Score(canvas.RectTransform);
        BouncyEndGameCanvas end = EndScreens(canvas.RectTransform);

        var rules = new GameObject(nameof(BouncyBoardController));
        // Held inactive so the rules cannot start before the spawner, creature and end screens are
        // assigned.
        rules.SetActive(false);
        BouncyBoardController controller = rules.AddComponent<BouncyBoardController>();
        controller.spawner = spawner;
        controller.animal = animal;
        controller.canvas = end;
        rules.SetActive(true);
    }

    /// <summary>
    /// Hands the fence template and two limits to the rails component. The limits mirror each other
    /// at the board's half width, so a wider board moves both.
    /// </summary>
    private static void Rails()
    {
        var obj = new GameObject("Rails");
        RailsController rails = obj.AddComponent<RailsController>();
        rails.fence = BouncyTemplates.Fence();
        rails.leftFenceLimit = Point("LeftLimit", new Vector3(-BouncyTuning.BOARD_HALF_WIDTH, BouncyTuning.GROUND_Y, 0f), obj.Transform);
        rails.rightFenceLimit = Point("RightLimit", new Vector3(BouncyTuning.BOARD_HALF_WIDTH, BouncyTuning.GROUND_Y, 0f), obj.Transform);
    }

    /// <summary>
    /// Makes an empty marker. The parent is set first and the world position after it, so the given
    /// position is a world one whatever the parent's own place; a null parent leaves the marker at
    /// the scene's root.
    /// </summary>
    private static Transform Point(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    /// <summary>
    /// The outer object carries the catch box and the behaviour, and the drawn rig hangs below it.
    /// CREATURE_SCALE is applied to the rig alone, so resizing the picture leaves the catch box as
    /// it is.
    /// </summary>
    private static BounceAnimalBehaviour Animal()
    {
        var obj = new GameObject("Animal") { Layer = BouncyTuning.ANIMAL_LAYER };
        obj.Transform.Position = new Vector3(0f, BouncyTuning.GROUND_Y, 0f);
        UnicornAnimations rig = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(CREATURE), "Creature");
        rig.Transform.SetParent(obj.Transform, false);
        rig.Transform.LocalScale = new Vector3(BouncyTuning.CREATURE_SCALE, BouncyTuning.CREATURE_SCALE, 1f);
        UnicornSkinController skin = rig.GameObject.AddComponent<UnicornSkinController>();
        skin.Animations = rig;
        // The rig is assigned just before, since the skin is to be applied to it.
        skin.SetSkinWithPupils(CREATURE);
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        // A trigger reports the overlap but does not push the ball, so any bounce has to come from
        // the behaviour.
        box.IsTrigger = true;
        box.Size = new Vector2(1f, BouncyTuning.CATCH_HEIGHT);
        // Raised by half its height, so the box starts at the creature's feet: a height of 2 gives
        // an offset of 1 and a span from 0 to 2.
        box.Offset = new Vector2(0f, BouncyTuning.CATCH_HEIGHT / 2f);
        BounceAnimalBehaviour animal = obj.AddComponent<BounceAnimalBehaviour>();
        animal.animations = rig;
        animal.boxCol = box;
        // A bit mask and not the layer's number: layer 8, for example, would give 256.
        animal.ballLayer = 1 << BouncyTuning.BALL_LAYER;
        rig.PlayAnimation(ZephlingAnimation.BodyIdle01, true, 0);
        return animal;
    }

    private static BallSpawner Spawner()
    {
        GameObject cloud = SceneBasics.SpriteObject("Spawner", BouncyArt.Cloud(), new Vector3(0f, BouncyTuning.SPAWNER_Y, 0f), 0);
        // Hangs under the cloud, so the point where balls appear slides along with it.
        var pivot = new GameObject("BallPivot");
        pivot.Transform.SetParent(cloud.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, -PIVOT_BELOW_CLOUD, 0f);
        BallSpawner spawner = cloud.AddComponent<BallSpawner>();
        spawner.targetBall = BouncyTemplates.Ball(BouncyTemplates.Pop());
        spawner.ballSpawnPivot = pivot.Transform;
        // Both limits are left without a parent. Under the cloud they would travel with it and
        // stop marking fixed ends.
        spawner.leftBounds = Point("SpawnerLeft", new Vector3(-SPAWNER_BOUND, BouncyTuning.SPAWNER_Y, 0f));
        spawner.RightBounds = Point("SpawnerRight", new Vector3(SPAWNER_BOUND, BouncyTuning.SPAWNER_Y, 0f));
        spawner.spawnCount = BouncyTuning.SPAWN_COUNT;
        spawner.levelLengthSeconds = BouncyTuning.LEVEL_LENGTH_SECONDS;
        spawner.moveVelocity = BouncyTuning.MOVE_VELOCITY;
        return spawner;
    }

    /// <summary>
    /// Adds one heart per life in index order while the object is inactive, so the lives component
    /// finds its list complete when it starts.
    /// </summary>
    private static void Lives()
    {
        var obj = new GameObject("Lives");
        obj.SetActive(false);
        LivesController lives = obj.AddComponent<LivesController>();
        lives.particle = BouncyTemplates.HeartBurst();
        for (int i = 0; i < BouncyTuning.LIVES; i++)
        {
            // Each heart is one spacing further along than the last: with a spacing of 0.8 the
            // third, index 2, stands 1.6 from the first.
            Vector3 at = BouncyTuning.FIRST_LIFE + new Vector3(i * BouncyTuning.LIFE_SPACING, 0f, 0f);
            GameObject heart = SceneBasics.SpriteObject("Life" + i, BouncyArt.Heart(), at, 10, obj.Transform);
            heart.GetComponent<SpriteRenderer>()!.Color = Palette.Blush;
            lives.lives.Add(heart.AddComponent<Life>());
        }
        obj.SetActive(true);
    }

    /// <summary>
    /// The score component sits on the canvas's own object. Its two labels share one anchor, and
    /// their opposite pivots make the current score end where the target begins.
    /// </summary>
    private static void Score(RectTransform ui)
    {
        BouncyScore score = ui.GameObject.AddComponent<BouncyScore>();
        score.current = Text(ui, "CurrentScore", "0", new Vector2(1f, 0.5f), Engine.Text.TextAlignment.Right);
        score.target = Text(ui, "TargetScore", "/ 0", new Vector2(0f, 0.5f), Engine.Text.TextAlignment.Left);
    }

    /// <summary>A score label at the top right, its pivot on the side that meets the other label.</summary>
    private static Label Text(RectTransform parent, string name, string text, Vector2 pivot, Engine.Text.TextAlignment alignment)
    {
        Label label = UiBuilder.Text(parent, name, text, UiSkin.TITLE_SIZE * 1.3f, alignment);
        label.Color = Palette.Ink;
        // A pivot of 1 shifts the label 8 to the left and a pivot of 0 shifts it 8 to the right,
        // which leaves 16 between them.
        label.RectTransform.Place(SCORE_AT, new Vector2(pivot.X == 1f ? -SCORE_GAP : SCORE_GAP, 0f), SCORE_LABEL);
        // Assigned after Place, so this pivot stands whatever Place has set.
        label.RectTransform.Pivot = pivot;
        return label;
    }

    /// <summary>
    /// Ends with the root active but the shared card and both titles hidden. The titles are inside
    /// the card, so showing a result takes both the basics object and one of the titles.
    /// </summary>
    private static BouncyEndGameCanvas EndScreens(RectTransform ui)
    {
        RectTransform root = RectTransform.Create("EndScreens", ui.Transform);
        root.Stretch();
        root.GameObject.SetActive(false);
        BouncyEndGameCanvas end = root.GameObject.AddComponent<BouncyEndGameCanvas>();

        RectTransform basics = RectTransform.Create("Basics", root.Transform);
        basics.Stretch();
        Image dim = UiBuilder.Panel(basics, "Dim", Color.Black.WithAlpha(0.35f));
        dim.RectTransform.Stretch();
        RectTransform card = UiBuilder.Card(basics, "Card");
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, END_CARD);
        Image face = UiBuilder.Panel(card, "RestartButton", Palette.Mint, UiSkin.Pill);
        face.RaycastTarget = true;
        // The pivot is centred on the next line, so half the height is added to keep the lower
        // edge 60 above the card's bottom: 60 + 75 = 135.
        face.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f + RESTART.Y / 2f), RESTART);
        face.RectTransform.Pivot = new Vector2(0.5f);
        Label caption = UiBuilder.Text(face.RectTransform, "Caption", "Play again", UiSkin.TITLE_SIZE);
        caption.Color = Palette.Ink;
        caption.RectTransform.Stretch();
        end.restartBtn = face.GameObject.AddComponent<AnimatableButton>();
        basics.GameObject.SetActive(false);

        end.winCanvas = Title(card, "Win", "You caught them all!");
        end.loseCanvas = Title(card, "Lose", "Oh no, out of hearts!");
        end.basics = basics.GameObject;
        // The component's fields are all filled by now, and basics is already off, so activating
        // the root does not show the card.
        root.GameObject.SetActive(true);
        return end;
    }

    /// <summary>
    /// Win and lose titles take the same spot near the card's top, so only one should be visible at
    /// a time. The width is the card's less 80, which gives 820.
    /// </summary>
    private static GameObject Title(RectTransform card, string name, string text)
    {
        Label label = UiBuilder.Text(card, name, text, UiSkin.TITLE_SIZE);
        label.Color = Palette.Ink;
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(END_CARD.X - 80f, 140f));
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
