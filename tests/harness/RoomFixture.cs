using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings.Tests.Harness;

/// <summary>The main room, opened and past its opening fade, with a finger to drag across it.</summary>
public sealed class RoomFixture : IDisposable
{
    /// <summary>Longer than any thrown world coin takes to reach the floor.</summary>
    public const float COIN_FALL_TIME = 2f;

    /// <param name="beforeOpening">Runs on the fresh game before the room opens, to lay down saved files or data.</param>
    public RoomFixture(Action<SceneHarness>? beforeOpening = null)
    {
        Game = new SceneHarness().WithoutTutorialEgg();
        beforeOpening?.Invoke(Game);
        Game.Open(nameof(Scenes.Room));
        Game.StepUntil(() => World.Instance!.inGame, 120, "the room's opening fade ends");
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
