using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings.Tests.Harness;

/// <summary>A touchable that keeps every finger it is handed.</summary>
public sealed class TouchProbe : Behaviour, ITouchable
{
    public List<LumboTouch> Received { get; } = new();

    public LumboTouch? Last => Received.Count > 0 ? Received[^1] : null;

    /// <summary>Throws from <see cref="OnTouch"/> after keeping the finger, as a faulty toy would.</summary>
    public bool Throws { get; set; }

    public void OnTouch(LumboTouch touch)
    {
        Received.Add(touch);
        if (Throws) throw new System.InvalidOperationException("broken toy");
    }

    /// <summary>A world object with a box collider, optionally marked as room furniture and with a probe.</summary>
    public static GameObject Box(string name, Vector3 at, bool collideable = false, bool touchable = true)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        if (collideable) obj.AddComponent<Collideable>().myCollider = box;
        if (touchable) obj.AddComponent<TouchProbe>();
        return obj;
    }
}
