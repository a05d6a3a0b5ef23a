using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Utility;

/// <summary>
/// The interactive objects of one run and their shared input switch. It lets the interface kit's pointer events
/// reach them where no interface element is under the finger; the front-most (nearest) object wins.
/// </summary>
public sealed class InteractiveObjects : IWorldPicker
{
    private readonly List<InteractiveObject> live = new();

    public InteractiveObjects() => Interface.AddWorldPicker(this);

    public bool CanTouch { get; set; } = true;

    internal void Add(InteractiveObject obj)
    {
        if (!live.Contains(obj)) live.Add(obj);
    }

    internal void Remove(InteractiveObject obj) => live.Remove(obj);

    public GameObject? Pick(Vector2 screen)
    {
        InteractiveObject? best = null;
        foreach (InteractiveObject obj in live)
        {
            if (!obj.IsActiveAndEnabled || !obj.ContainsPoint(new Vector3(screen, 0f))) continue;
            if (best is null || obj.Transform.Position.Z < best.Transform.Position.Z) best = obj;
        }
        return best?.GameObject;
    }
}
