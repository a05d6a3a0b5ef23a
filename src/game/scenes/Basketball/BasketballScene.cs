using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The basketball court: the frame, the floor and walls, the cannon, the basket with its reward, the queue and the crowd.</summary>
public static partial class BasketballScene
{
    public const float CAMERA_SIZE = 12f;
    public const float SHOOT_FORCE = 16f;
    public static readonly Vector3 CANNON_POSITION = new(-10f, FLOOR_TOP, 0f);
    public static readonly Vector3 BASKET_POSITION = new(10f, 2f, 0f);
    public static readonly float[] SPOTS_X = { -13.7f, -16.1f, -18.5f, -20.9f };

    /// <summary>World units that stay in view on each side of the centre at every aspect: the whole queue and the cannon.</summary>
    public const float MIN_HALF_WIDTH = 22.8f;

    /// <summary>How far the court's floor, stands and walls reach on each side: beyond the widest supported window.</summary>
    public const float COURT_HALF_WIDTH = 36f;

    public const float WALL_TOP = 32f;

    /// <summary>The windows' middle and the bunting's top, under the trophy bar and the coins.</summary>
    public const float WINDOW_Y = 4.4f;

    public const float BUNTING_Y = 9.4f;
    public const int DOT_COUNT = 20;

    public static void Build(Scene scene)
    {
        InputManager input = new GameObject(nameof(InputManager)).AddComponent<InputManager>();
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        input.gameCamera = camera;
        MinimumViewWidth fit = camera.GameObject.AddComponent<MinimumViewWidth>();
        fit.size = CAMERA_SIZE;
        fit.halfWidth = MIN_HALF_WIDTH;
        fit.Fit();
        BackWall();
        BasketballGameController game = MinigameScene.Frame<BasketballGameController>(scene, MinigameType.Basketball, Track.Basketball);
        game.oneShotData = BasketballLevels.Table();
        game.trophieLevels = new List<int>(BasketballLevels.TROPHY_LEVELS).ToArray();
        game.trophies = new Sprite[game.trophieLevels.Length];
        for (int i = 0; i < game.trophies.Length; i++) game.trophies[i] = BasketballArt.Trophy(i);

        Court(game);
        game.cannon = Cannon(camera);
        Basket(game);
        Queue(game);
        game.crowd = Crowd();
        RectTransform canvas = SceneBasics.SafeCanvas("Game");
        input.canvas = canvas.GameObject.GetComponentInParent<Canvas>();
        game.progress = Progress(canvas);
        WinTrophy();
        game.particleFx = ArcadeEffects.Celebration(game.basketFrame!.Transform, Vector3.Zero);
    }

    private static void Court(BasketballGameController game)
    {
        // The floor's collider only; its pictures are the tiles below, so the planks keep their shape.
        var ground = new GameObject(BasketballBall.GROUND_NAME);
        ground.Transform.Position = new Vector3(0f, FLOOR_TOP, 1f);
        ground.Transform.LocalScale = new Vector3(12f, 1f, 1f);
        BoxCollider floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(8f, 2f, 10f);
        floor.Center = new Vector3(0f, -1f - FLOOR_SINK, 0f);
        var boards = new GameObject("Court");
        for (float x = -COURT_HALF_WIDTH; x <= COURT_HALF_WIDTH; x += BasketballArt.FLOOR_TILE_WIDTH)
            SceneBasics.SpriteObject("Floor", BasketballArt.FloorTile(), new Vector3(x, FLOOR_TOP, 1f), -10, boards.Transform);
        int i = 0;
        for (float x = -COURT_HALF_WIDTH; x <= COURT_HALF_WIDTH; x += BasketballArt.TILE_WIDTH, i++)
            SceneBasics.SpriteObject("Barrier", BasketballArt.BarrierTile(i), new Vector3(x, FLOOR_TOP - 0.1f, 3f), -30, boards.Transform);
        game.leftWall = Wall("LeftWall");
        game.rightWall = Wall("RightWall");
    }

    /// <summary>The hall's back wall over the whole court, with tall windows and bunting; it needs no fitting to the window.</summary>
    private static void BackWall()
    {
        Sprite wall = BasketballArt.BackWall();
        GameObject back = SceneBasics.SpriteObject("BackWall", wall, new Vector3(0f, (WALL_TOP + STAND_BOTTOM) / 2f, 10f), SceneBasics.BACKDROP_SORTING_ORDER);
        back.Transform.LocalScale = new Vector3(2f * COURT_HALF_WIDTH / wall.Size.X, (WALL_TOP - STAND_BOTTOM) / wall.Size.Y, 1f);
        for (float x = -COURT_HALF_WIDTH + 6f; x <= COURT_HALF_WIDTH; x += 10f)
            SceneBasics.SpriteObject("Window", BasketballArt.Window(), new Vector3(x, WINDOW_Y, 9f), -90);
        for (float x = -COURT_HALF_WIDTH; x <= COURT_HALF_WIDTH; x += 9f)
            SceneBasics.SpriteObject("Bunting", BasketballArt.Bunting(), new Vector3(x, BUNTING_Y, 8f), -80);
    }

    private static Transform Wall(string name)
    {
        var wall = new GameObject(name);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 60f, 10f);
        return wall.Transform;
    }
}
