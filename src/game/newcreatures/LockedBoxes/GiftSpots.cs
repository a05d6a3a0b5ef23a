using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>How far a gift controller's box or the toy it left reaches across the room.</summary>
public static class GiftSpots
{
    /// <summary>(min x, max x) of whichever stands, the toy first; zero while neither does.</summary>
    public static Vector2 Extent(ChainedBox? box, Behaviour? toy)
    {
        if (toy is not null && EngineObject.Exists(toy)) return new Vector2(System.MathF.Min(0f, toy.Transform.Position.X), System.MathF.Max(0f, toy.Transform.Position.X));
        if (box is not null && EngineObject.Exists(box) && box.GameObject.ActiveSelf) return new Vector2(System.MathF.Min(0f, box.Transform.Position.X), System.MathF.Max(0f, box.Transform.Position.X));
        return Vector2.Zero;
    }
}
