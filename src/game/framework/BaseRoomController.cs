using System.Numerics;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// The controller of a room scene: the room's horizontal extent, its two walls and the opening fade. Its static
/// services answer neutrally when no room is present.
/// </summary>
public abstract class BaseRoomController : PrivateSingleton<BaseRoomController>
{
    public const float DEFAULT_ROOM_WIDTH = 20f;
    public const float OPENING_FADE_SPEED = 2f;

    /// <summary>Scene data.</summary>
    public Transform? leftWall { get; set; }

    public Transform? rightWall { get; set; }

    /// <summary>How far the room reaches left and right of 0.</summary>
    public float roomWidthLeft { get; set; } = DEFAULT_ROOM_WIDTH;

    public float roomWidthRight { get; set; } = DEFAULT_ROOM_WIDTH;

    /// <summary>Set once the opening fade has ended.</summary>
    public bool inGame { get; protected set; }

    public static bool IsPresent => instance is not null;

    public static float RoomWidthLeft => instance?.roomWidthLeft ?? 0f;

    public static float RoomWidthRight => instance?.roomWidthRight ?? 0f;

    public Vector3 GetLeftWallPos => leftWall?.Position ?? Vector3.Zero;

    public Vector3 GetRightWallPos => rightWall?.Position ?? Vector3.Zero;

    /// <summary>Subclasses call it at the end of their own start: the black cover clears and the room opens.</summary>
    protected override void OnStart()
    {
        FadeController.FadeOut(() => inGame = true, OPENING_FADE_SPEED);
    }
}
