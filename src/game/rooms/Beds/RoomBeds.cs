using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>The main room's bed: two seats, each with its countdown, a drop target and a walk-in volume.</summary>
public static class RoomBeds
{

    /// <summary>The seats' lying points from the bed's feet; a sleeper lies just in front of the quilt.</summary>
    public static readonly Vector3[] SEATS = { new(-0.9f, 0.75f, -0.3f), new(0.9f, 0.75f, -0.3f) };

    /// <summary>
    /// Each countdown hangs on the bed's foot, below its sleeper and nudged outwards so the two stay apart: the bed
    /// stands at the top of the view, where a countdown over the pillows would hide the sleeper's head and touch the
    /// coin bar whenever the room is panned to put the bed beneath it.
    /// </summary>
    public static readonly Vector3[] TIMERS = { new(-0.45f, -0.9f, -0.2f), new(0.45f, -0.9f, -0.2f) };

    /// <summary>The volume a walking creature must enter to climb in, in front of the bed.</summary>
    public static readonly Vector3 WALK_IN_SIZE = new(3.4f, 2f, 1.2f);

    public static BedBehaviour Build(Transform room, int bedType)
    {
        var obj = new GameObject("Bed", room);
        obj.Transform.Position = MainRoomSpots.Of(MainRoomSpots.BED).Position;
        BedBehaviour bed = obj.AddComponent<BedBehaviour>();
        bed.bedType = bedType;

        GameObject look = SceneBasics.SpriteObject("Look", BedArt.Bed(), Vector3.Zero, 0, obj.Transform);
        look.AddComponent<ScaleByZ>();
        BoxCollider2D target = look.AddComponent<BoxCollider2D>();
        target.Size = BedArt.Bed().Size;
        target.Offset = new Vector2(0f, BedArt.Bed().Size.Y / 2f);
        Collideable marker = look.AddComponent<Collideable>();
        marker.myCollider = target;
        marker.bed = bed;
        HoverFeedback hover = look.AddComponent<HoverFeedback>();
        hover.scaleByZ = look.GetComponent<ScaleByZ>();
        bed.hoverFeedback = hover;

        var walkIn = new GameObject("WalkIn", obj.Transform);
        walkIn.Transform.LocalPosition = new Vector3(0f, WALK_IN_SIZE.Y / 2f, -WALK_IN_SIZE.Z / 2f);
        BoxCollider volume = walkIn.AddComponent<BoxCollider>();
        volume.Size = WALK_IN_SIZE;
        volume.IsTrigger = true;
        walkIn.AddComponent<CollisionDetector>().bed = bed;

        var timers = new Timer?[SEATS.Length];
        var seats = new Transform?[SEATS.Length];
        for (int s = 0; s < SEATS.Length; s++)
        {
            var seat = new GameObject("Seat" + s, obj.Transform);
            seat.Transform.LocalPosition = SEATS[s];
            seats[s] = seat.Transform;
            timers[s] = CountdownTemplate.Build(seat.Transform, TIMERS[s]);
        }
        bed.animalPositions = seats;
        bed.timers = timers;
        return bed;
    }
}
