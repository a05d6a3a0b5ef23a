using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class World
{
    public const float BALL_ATTRACTION_DISTANCE = 4f;

    /// <summary>The object of a 2D collider overlapping the object's screen position, in a box of its local scale.</summary>
    public static GameObject? GetOverlapBoxObj(GameObject obj)
    {
        Vector3 screen = obj.Transform.Position;
        Vector3 world = GameCamera?.ScreenToWorld(new Vector2(screen.X, screen.Y)) ?? screen;
        Vector3 scale = obj.Transform.LocalScale;
        return Physics2D.OverlapBox(new Vector2(world.X, world.Y), new Vector2(scale.X, scale.Y))?.GameObject;
    }

    /// <summary>(x, 0, z) stored under the key followed by "x" and "z" (see <see cref="SavedDataHelper.GetPosition"/>).</summary>
    public static Vector3 GetPosition(string key) => SavedDataHelper.GetPosition(key);

    /// <summary>A thrown ball close by draws the creature; otherwise a wander target.</summary>
    public override Vector2 GetDestinationForAnimal(BaseAnimalBehaviour animal)
    {
        if (ball is ToyBall b && EngineObject.Exists(b) && b.interestTimer > 0f
            && Vector3.Distance(b.Transform.Position, animal.Transform.Position) < BALL_ATTRACTION_DISTANCE)
            return new Vector2(b.Transform.Position.X, b.Transform.Position.Z);
        return roomType == RoomType.Main ? Wander(animal) : base.GetDestinationForAnimal();
    }
}
