/*
 * Assembles a thought bubble under a given parent: the cloud sprite and collider sit on the root,
 * the icon on a child, and the MindBubble component is then handed both along with the icon set.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The thought bubble every creature object carries: the cloud, its icon and its touch area, switched off until shown.</summary>
public static class MindBubbleTemplate
{
    public static MindBubble Build(Transform parent, Vector3 localPosition, float maxScale)
    {
        var obj = new GameObject("MindBubble", parent) { Tag = MindBubble.TAG };
        obj.Transform.LocalPosition = localPosition;
        obj.AddComponent<SpriteRenderer>().Sprite = ThoughtBubbleArt.Bubble();
        var icon = new GameObject("Icon", obj.Transform);
        // The slightly negative depth puts the icon in front of the cloud, since smaller z is
        // nearer.
        icon.Transform.LocalPosition = new Vector3(0f, ThoughtBubbleArt.ICON_RAISE, -0.001f);
        SpriteRenderer iconRenderer = icon.AddComponent<SpriteRenderer>();
        BoxCollider2D area = obj.AddComponent<BoxCollider2D>();
        area.Size = ThoughtBubbleArt.Bubble().Size;
        area.Enabled = false;
        MindBubble bubble = obj.AddComponent<MindBubble>();
        bubble.iconPlaceholder = iconRenderer;
        // Icons() returns one cached array, so writing to an element would change it for later
        // callers too.
        bubble.icons = ThoughtBubbleArt.Icons();
        bubble.boxCollider2D = area;
        bubble.maxScale = maxScale;
        return bubble;
    }
}
