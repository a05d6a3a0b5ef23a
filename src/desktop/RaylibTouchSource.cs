using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>The mouse as finger 0, in engine screen points (origin bottom left).</summary>
internal sealed class RaylibTouchSource : ITouchSource
{
    public void Poll(List<PointerSample> down)
    {
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) return;
        Vector2 mouse = Raylib.GetMousePosition();
        down.Add(new PointerSample(0, new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y)));
    }
}
