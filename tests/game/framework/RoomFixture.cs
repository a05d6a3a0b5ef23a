using System;
using System.Numerics;
using Engine.Rendering;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework;

/// <summary>The main room, opened and past its opening fade, with a finger to drag across it.</summary>
public sealed class RoomFixture : IDisposable
{
    public RoomFixture()
    {
        Game = new SceneHarness();
        Game.Open(nameof(Scenes.Room));
        Game.StepUntil(() => World.Instance!.inGame, 120, "the room's opening fade ends");
    }

    public SceneHarness Game { get; }
    public Camera Camera => Camera.Main!;
    public CameraMovement CameraMovement => Zephlings.CameraMovement.Instance!;
    public InputManager Input => InputManager.Instance!;
    public float CameraX => Camera.Transform.Position.X;

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(world);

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

    public void Lift(int finger = 0)
    {
        Game.Touches.Release(finger);
        Game.StepFrames(2);
    }

    public void Dispose() => Game.Dispose();
}
