/*
 * Builds test buttons, each on its own canvas, with the image and the button component added
 * inside one Construct call. A button is 300 by 200 and centred unless an offset is given.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings.Tests.Game.Framework.Buttons;

/// <summary>Buttons on a canvas of their own, tapped where the player would tap them.</summary>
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

    /// <summary>
    /// Needs a RectTransform on the same object, which Button provides.
    /// </summary>
    public static Vector2 ScreenOf(Component button) => button.GetComponent<RectTransform>()!.ScreenCenter;
}
