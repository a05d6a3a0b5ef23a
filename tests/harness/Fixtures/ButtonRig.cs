using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings.Tests.Harness;

/// <summary>Buttons on a canvas of their own, for the harness to tap like a player.</summary>
public static class ButtonRig
{
    public static T Button<T>(string name = "Button", Vector2? at = null) where T : Behaviour, new() =>
        GameObject.Construct(() =>
        {
            Canvas canvas = Canvas.Create(name + "Canvas", 50);
            RectTransform rect = RectTransform.Create(name, canvas.Transform).Place(new Vector2(0.5f, 0.5f), at ?? Vector2.Zero, new Vector2(300f, 200f));
            rect.GameObject.AddComponent<Image>();
            return rect.GameObject.AddComponent<T>();
        });
}
