using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

/// <summary>A game in the colouring book: opens the book from the title, picks pictures, paints with the finger.</summary>
public static class ColoringBookRig
{
    public const float FADE = 0.6f;

    /// <summary>From the title into the book, past its opening fade.</summary>
    public static ColoringController IntoColoringBook(this SceneHarness game)
    {
        game.AtTitle().Into(Scenes.Drawing);
        game.StepSeconds(FADE);
        return ColoringController.ColoringControllerInstance ?? throw new InvalidOperationException("The colouring book did not open.");
    }

    /// <summary>Taps the picture's button and waits out the fade to it.</summary>
    public static void TapPicture(this SceneHarness game, int index)
    {
        game.Tap(Book.pictureButtons[index].GameObject);
        game.StepSeconds(FADE);
    }

    public static ColoringController Book => ColoringController.ColoringControllerInstance!;

    public static Texture Paint => Book.picture?.Part?.rt ?? throw new InvalidOperationException("No picture is open.");

    /// <summary>The screen point of a point of the canvas given in 0..1 from its lower left corner.</summary>
    public static Vector2 OnCanvas(float u, float v)
    {
        Transform canvas = Book.picture!.pictureCanvas!.Transform;
        Vector3 scale = canvas.LossyScale;
        Vector3 world = canvas.Position + new Vector3((u - 0.5f) * scale.X, (v - 0.5f) * scale.Y, 0f);
        return Book.gameCamera!.WorldToScreen(world);
    }

    /// <summary>The canvas pixel (row from the top) under a point given as on <see cref="OnCanvas"/>.</summary>
    public static Color32 PaintAt(float u, float v)
    {
        Texture t = Paint;
        int x = Math.Clamp((int)(u * t.Width), 0, t.Width - 1), row = Math.Clamp((int)((1f - v) * t.Height), 0, t.Height - 1);
        return t.GetPixel32(x, row);
    }

    public static bool IsWhite(Color32 c) => c.R == 255 && c.G == 255 && c.B == 255;

    /// <summary>How many pixels of the canvas are painted.</summary>
    public static int PaintedPixels() => Enumerable.Range(0, Paint.Width * Paint.Height).Count(i => Paint.Pixels[i * 4] != 255 || Paint.Pixels[i * 4 + 1] != 255 || Paint.Pixels[i * 4 + 2] != 255);

    /// <summary>Taps the named button of the colouring screen.</summary>
    public static void TapNamed(this SceneHarness game, string name)
    {
        GameObject target = GameObject.FindObjectsOfType<global::Engine.Widgets.RectTransform>().Select(r => r.GameObject)
            .FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy) ?? throw new InvalidOperationException($"No active '{name}'.");
        game.Tap(target);
    }

    /// <summary>A finger that rests on its first point for a frame, then moves in even steps and lifts.</summary>
    public static void Stroke(this SceneHarness game, Vector2 from, Vector2 to, int steps = 6)
    {
        game.Touches.Press(from);
        game.StepFrames(2);
        for (int i = 1; i <= steps; i++)
        {
            game.Touches.Move(Vector2.Lerp(from, to, i / (float)steps));
            game.StepFrames(1);
        }
        game.Touches.Release(0);
        game.StepFrames(1);
    }

    /// <summary>The names of the paint stamps alive now.</summary>
    public static string[] Stamps() => GameObject.FindObjectsOfType<MeshRenderer>()
        .Where(r => r.GameObject.Layer == ColoringController.STAMP_LAYER).Select(r => r.GameObject.Name).ToArray();

    public static void NoPaintYet() => Assert.Equal(0, PaintedPixels());
}
