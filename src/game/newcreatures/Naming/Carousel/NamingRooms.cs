using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>Builds the carousel of the five area rooms and what they show, the name's room in front; a finger anywhere on the rooms drags them.</summary>
public static class NamingRooms
{
    /// <summary>The rooms' first order: the name first, then round to the outfit, which starts on the left.</summary>
    public static readonly NamingArea[] ORDER = [NamingArea.Name, NamingArea.Color, NamingArea.Hobby, NamingArea.BFF, NamingArea.DressUp];
    public const float DEPTH = 5f;
    public const int ROOM_ORDER = -20;
    public static readonly Vector2 DRAG_AREA = new(40f, 12f);

    public static RoomCarousel Build()
    {
        var obj = new GameObject(nameof(RoomCarousel));
        obj.Transform.Position = new Vector3(0f, 0f, DEPTH);
        obj.AddComponent<BoxCollider2D>().Size = DRAG_AREA;
        var carousel = new RoomCarousel { rotateSfx = SoundBank.Sound(Sounds.ClickAndScroll) };
        foreach (NamingArea area in ORDER)
        {
            GameObject room = SceneBasics.SpriteObject("Room" + area, NamingArt.Room(area), Vector3.Zero, ROOM_ORDER, obj.Transform);
            carousel.rooms.Add(NamingAreaRooms.Make(area, room));
        }
        return obj.AttachComponent(carousel);
    }
}
