/*
 * Populates the main room's scene in one pass: input, camera with its pan limits, scenery, world
 * walls, canvas and fader. Build runs the steps in an order that matters, since the input manager
 * is created first but gets its canvas and camera only once those exist. Scenery and walls both go
 * through Piece, which makes a sprite object at a given position and sorting order.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;
using Zephlings.Art;

namespace Zephlings;

/// <summary>The main room: a playroom wider than the screen that the camera pans, opening behind the fader.</summary>
public static class RoomScene
{
    /// <summary>
    /// Used as the distance from the centre to either end, so the room spans twice this value,
    /// whatever the source constant's name suggests.
    /// </summary>
    public const float ROOM_HALF_WIDTH = BaseRoomController.DEFAULT_ROOM_WIDTH;
    public const float FLOOR_TOP = -1.8f;
    public const float WALL_HEIGHT = 2.1f;
    public const float WALL_DEPTH = 5f;
    public static readonly float[] WINDOWS = { -13f, -4.5f, 4.5f, 13f };

    public static void Build(Scene scene)
    {
        // Made first so that it ticks first: the camera then drags with this frame's finger, not the last one's.
        InputManager input = new GameObject("InputManager").AddComponent<InputManager>();
        Camera camera = ScenePieces.MainCamera(Palette.SkyTop);
        CameraMovement cameraMovement = camera.GameObject.AddComponent<CameraMovement>();
        cameraMovement.cameraToMove = camera;
        // The two markers lie one OrthographicSize below and above zero, exactly the height the
        // camera sees: a size of 5 gives -5 and 5.
        cameraMovement.roomLowestPoint = Marker("RoomLowestPoint", new Vector3(0f, -camera.OrthographicSize, 0f));
        cameraMovement.roomHighestPoint = Marker("RoomHighestPoint", new Vector3(0f, camera.OrthographicSize, 0f));

        Decorate();
        World world = new GameObject("World").AddComponent<World>();
        // Each wall stands one unit inside its end of the room, mirrored about zero: a half width
        // of 20 would give -19 and 19.
        world.leftWall = Wall("LeftWall", 1f - ROOM_HALF_WIDTH);
        world.rightWall = Wall("RightWall", ROOM_HALF_WIDTH - 1f);

        input.canvas = Canvas.Create("Canvas");
        input.gameCamera = camera;
        input.gameType = GameType.MainMap;
        ScenePieces.Fader();
    }

    private static void Decorate()
    {
        var room = new GameObject("Playroom");
        Sprite paper = PlayroomArt.Wallpaper(), floor = PlayroomArt.Floor();
        // Tiles from the left end in steps of the wallpaper's width, which must be above zero or
        // the loop never ends. The last tile may overrun the right end: a half width of 20 and a
        // width of 6 give seven tiles, ending at 22. Floor pieces use the same step, so one
        // narrower than the wallpaper would leave gaps.
        for (float x = -ROOM_HALF_WIDTH; x < ROOM_HALF_WIDTH; x += paper.Size.X)
        {
            Piece("Wallpaper", paper, new Vector3(x + paper.Size.X / 2f, FLOOR_TOP + paper.Size.Y / 2f, 9f), room, -2);
            Piece("Floor", floor, new Vector3(x + floor.Size.X / 2f, FLOOR_TOP, 8f), room, -1);
        }
        foreach (float x in WINDOWS) Piece("Window", PlayroomArt.Window(), new Vector3(x, 2f, 7f), room, 0);
    }

    private static Transform Wall(string name, float x) =>
        Piece(name, PlayroomArt.Wall(), new Vector3(x, WALL_HEIGHT, WALL_DEPTH), null, 1).Transform;

    /// <summary>
    /// A null parent makes a root object, as for the walls. Callers pass a smaller z together with
    /// a higher order, from wallpaper (9, -2) to walls (5, 1), so depth and sorting agree.
    /// </summary>
    private static GameObject Piece(string name, Sprite sprite, Vector3 position, GameObject? parent, int order)
    {
        var obj = new GameObject(name, parent?.Transform);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        obj.Transform.Position = position;
        return obj;
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }
}
