/*
 * Sets up a still title view without the shared scene helpers: a tagged camera, a stretched
 * gradient sprite and two centred lines of text. Depth keeps them in order, with the camera at z
 * -10 looking past the texts at 0 to the sky at 10.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Zephlings.Art;

namespace Zephlings.Scenes;

/// <summary>The start scene: a soft sky with the game's name.</summary>
public static class LumbrixIntroScene
{
    public static void Build(Scene scene)
    {
        // The tag is set in the initializer, so it is already in place when the Camera component
        // is added.
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MAIN_TAG };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Palette.SkyTop;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);

        var sky = new GameObject("Sky");
        sky.AddComponent<SpriteRenderer>().Sprite = Backdrops.SkyGradient();
        // Widened ten times but only 5% taller, so the gradient spreads sideways with almost no
        // vertical stretch.
        sky.Transform.LocalScale = new Vector3(10f, 1.05f, 1f);
        sky.Transform.Position = new Vector3(0f, 0f, 10f);

        var title = new GameObject("Title");
        TextRenderer text = title.AddComponent<TextRenderer>();
        text.Text = "Zephlings";
        text.Size = 2f;
        text.Color = Palette.Ink;
        title.Transform.Position = new Vector3(0f, 0.6f, 0f);

        var tagline = new GameObject("Tagline");
        TextRenderer line = tagline.AddComponent<TextRenderer>();
        line.Text = "hatch, raise and play";
        line.Size = 0.6f;
        line.Color = Palette.InkSoft;
        tagline.Transform.Position = new Vector3(0f, -1.1f, 0f);
    }
}
