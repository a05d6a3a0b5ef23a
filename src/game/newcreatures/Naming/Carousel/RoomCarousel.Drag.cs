using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Widgets;

namespace Zephlings;

// The rooms follow a finger; let go far enough from the middle they turn on, else they spring back.
public sealed partial class RoomCarousel
{
    public const float SWIPE_THRESHOLD = 3f;
    public const float MIN_ROTATION_TIME = 0.2f;

    public bool isTouching { get; private set; }

    public float firstPosX { get; private set; }

    public float secondPosX { get; private set; }

    public List<float> touchOffsets { get; private set; } = new();

    /// <summary>How long the turn takes after a release at <paramref name="p"/>: shorter the further the rooms were dragged.</summary>
    public static float ReleaseTime(float p)
    {
        float half = MAX_ROOM_WIDTH / 2f;
        return Math.Clamp(half - MathF.Abs(p), 0f, MAX_ROOM_WIDTH) * DEFAULT_ROTATION_TIME / half + MIN_ROTATION_TIME;
    }

    /// <summary>The turn a release at <paramref name="p"/> makes: +1 shows the room on the left, −1 the one on the right, 0 springs back.</summary>
    public static int ReleaseDirection(float p)
    {
        if (MathF.Abs(p) < SWIPE_THRESHOLD) return 0;
        // At exactly the threshold the rooms lie right of the middle, so the room on the left comes in.
        return p >= SWIPE_THRESHOLD ? 1 : -1;
    }

    public void Swipe()
    {
        if (!InputManager.GetTouch(out Vector3 screen) || cam is null) return;
        secondPosX = cam.ScreenToWorld(new Vector2(screen.X, screen.Y)).X;
        for (int i = 0; i < rooms.Count && i < touchOffsets.Count; i++)
            rooms[i].Transform.Position = rooms[i].Transform.Position with { X = secondPosX - touchOffsets[i] };
    }

    protected override void Click(PointerEvent pointer)
    {
    }

    protected override void Tick()
    {
        if (isTouching) Swipe();
    }

    protected override void Press(PointerEvent pointer)
    {
        if (!CanSwitch || cam is null) return;
        KeepLeftState();
        NamingController.NamingInstance?.SetState(NamingSceneState.SwitchingRoom);
        isTouching = true;
        firstPosX = secondPosX = cam.ScreenToWorld(pointer.Position).X;
        touchOffsets = new List<float>();
        foreach (NamingRoom room in rooms)
        {
            room.CancelTween();
            touchOffsets.Add(firstPosX - room.Transform.Position.X);
        }
    }

    protected override void Release(PointerEvent pointer)
    {
        if (!isTouching) return;
        isTouching = false;
        float p = currentRoom?.Transform.Position.X ?? 0f;
        int direction = ReleaseDirection(p);
        if (direction != 0)
        {
            Rotate(direction, ReleaseTime(p));
            return;
        }
        if (secondPosX - firstPosX == 0f) return;
        foreach (NamingRoom room in rooms) room.MoveTo(room.TargetX, DEFAULT_ROTATION_TIME);
    }
}
