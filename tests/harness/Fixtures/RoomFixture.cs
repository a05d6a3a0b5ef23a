using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;

namespace Zephlings.Tests.Harness;

/// <summary>
/// The one way tests open the main room: the start scene's SDK root starts the saved data, <see cref="RoomOptions"/>
/// set the progress, and the room opens directly (no title) until its opening fade has ended. An instance adds a
/// finger to drag across the room and the camera's numbers.
/// </summary>
public sealed class RoomFixture : IDisposable
{
    /// <summary>Longer than any thrown world coin takes to reach the floor.</summary>
    public const float COIN_FALL_TIME = 2f;

    /// <summary>The main room of a new harness game.</summary>
    public static SceneHarness Open(RoomOptions? options = null) => Open(new SceneHarness(seed: (options ?? new RoomOptions()).Seed), options);

    /// <summary>The main room of a harness game the test has prepared (its seed, developer helpers).</summary>
    public static SceneHarness Open(SceneHarness game, RoomOptions? options = null)
    {
        options ??= new RoomOptions();
        game.WithSavedData();
        if (!options.TutorialEgg) game.WithoutTutorialEgg();
        foreach (UnicornTypes type in options.Grown) Grown(type);
        if (options.Coins is int coins) SavedData.SetInt(CoinsBar.COINS, coins);
        if (options.NotAdded is int notAdded) SavedData.SetInt(CoinsBar.NOT_ADDED_COINS, notAdded);
        options.BeforeOpening?.Invoke(game);
        game.Open(nameof(Scenes.Room));
        return game.UntilOpen(Scenes.Room);
    }

    /// <summary>The player owns the creature grown up, past its first appearance in the room.</summary>
    public static void Grown(UnicornTypes type)
    {
        PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
        SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(type), 0)), 1);
    }

    public RoomFixture(RoomOptions? options = null)
    {
        Game = Open(options);
        StandardWidth();
    }

    /// <summary>The camera's numbers read easiest in a room reaching 20 units each way, walls at ±19, whatever the room holds.</summary>
    private static void StandardWidth()
    {
        World room = World.Instance!;
        room.roomWidthLeft = room.roomWidthRight = BaseRoomController.DEFAULT_ROOM_WIDTH;
        room.leftWall!.LocalPosition = new Vector3(1f - BaseRoomController.DEFAULT_ROOM_WIDTH, BaseRoomController.WALL_HEIGHT, BaseRoomController.WALL_DEPTH);
        room.rightWall!.LocalPosition = new Vector3(BaseRoomController.DEFAULT_ROOM_WIDTH - 1f, BaseRoomController.WALL_HEIGHT, BaseRoomController.WALL_DEPTH);
    }

    public SceneHarness Game { get; }
    public Camera Camera => Camera.Main!;
    public CameraMovement CameraMovement => Zephlings.CameraMovement.Instance!;
    public InputManager Input => InputManager.Instance!;
    public float CameraX => Camera.Transform.Position.X;

    /// <summary>A loaded grown creature of the kind.</summary>
    public static BaseAnimalBehaviour Creature(UnicornTypes type) => AnimalController.FindAnimalByType(type)!;

    /// <summary>The room's interface items, as the player sees them.</summary>
    public static RoomUIManager Ui => BaseRoomController.UiManager!;

    public static CoinsBar Bar => GameObject.FindObjectOfType<CoinsBar>()!;

    public static string Shown => Bar.text!.Text;

    /// <summary>"Coins" as the store holds it, whatever the bar keeps in memory.</summary>
    public static int SavedCoins => SavedData.GetInt(CoinsBar.COINS, -1);

    public static int NotAdded => SavedData.GetInt(CoinsBar.NOT_ADDED_COINS, -1);

    /// <summary>Puts a finger down and moves it by <paramref name="by"/> pixels in <paramref name="steps"/> frames, still held.</summary>
    public void Drag(Vector2 from, Vector2 by, int steps, int finger = 0)
    {
        Game.Touches.Press(from, finger);
        Game.StepFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            Game.Touches.Move(from + by * i / steps, finger);
            Game.StepFrames(1);
        }
    }

    /// <summary>As <see cref="Drag(Vector2, Vector2, int, int)"/>, from the object's screen point.</summary>
    public void Drag(GameObject target, Vector2 by, int steps, int finger = 0) =>
        Drag(SceneHarness.ScreenPointOf(target), by, steps, finger);

    public void Lift(int finger = 0)
    {
        Game.Touches.Release(finger);
        Game.StepFrames(2);
    }

    public void Dispose() => Game.Dispose();
}
