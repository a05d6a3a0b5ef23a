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
    public static readonly float[] SPOTS_X = { -13f, -15.5f, -18f, -20.5f };
    public const int DOT_COUNT = 20;

    public static void Build(Scene scene)
    {
        InputManager input = new GameObject(nameof(InputManager)).AddComponent<InputManager>();
        Camera camera = SceneBasics.MainCamera(Palette.SkyTop);
        input.gameCamera = camera;
        camera.OrthographicSize = CAMERA_SIZE;
        SceneBasics.Sky();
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
        GameObject ground = SceneBasics.SpriteObject(BasketballBall.GROUND_NAME, BasketballArt.Floor(), new Vector3(0f, FLOOR_TOP, 1f), -10);
        ground.Transform.LocalScale = new Vector3(12f, 1f, 1f);
        BoxCollider floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(8f, 2f, 10f);
        floor.Center = new Vector3(0f, -1f - FLOOR_SINK, 0f);
        game.leftWall = Wall("LeftWall");
        game.rightWall = Wall("RightWall");
    }

    private static Transform Wall(string name)
    {
        var wall = new GameObject(name);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 60f, 10f);
        return wall.Transform;
    }
}
