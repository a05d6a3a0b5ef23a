using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>What the main room spawns while it runs.</summary>
public static class RoomTemplates
{
    /// <summary>The gift box that drops into the room; it opens when tapped.</summary>
    public static Template GiftBox() => new("GiftBox", () =>
    {
        Sprite sprite = RoomArt.Load(nameof(RoomArt.GiftBox));
        GameObject box = SceneBasics.SpriteObject("GiftBox", sprite, Vector3.Zero);
        BoxCollider2D hit = box.AddComponent<BoxCollider2D>();
        hit.Size = sprite.Size;
        hit.Offset = new Vector2(0f, sprite.Size.Y * 0.44f);
        box.AddComponent<Giftbox>();
        return box;
    });
}
