/*
 * Builds the title screen from a camera, a sky, two centred lines of world text and an object
 * carrying the World component, with the fader created last. Label makes both lines, so they
 * differ only in wording, size, colour and position.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Text;
using Zephlings.Art;

namespace Zephlings;

/// <summary>The title screen: the game's name over the sky, opening behind the fader.</summary>
public static class IntroScene
{
    public static void Build(Scene scene)
    {
        ScenePieces.MainCamera(Palette.SkyTop);
        ScenePieces.Sky();
        Label("Title", "Zephlings", 2f, Palette.Ink, new Vector3(0f, 0.6f, 0f));
        // Sits 1.7 units below the title, at three tenths of its size.
        Label("Tagline", "hatch, raise and play", 0.6f, Palette.InkSoft, new Vector3(0f, -1.1f, 0f));
        new GameObject("World").AddComponent<World>();
        ScenePieces.Fader();
    }

    private static void Label(string name, string text, float size, Engine.Rendering.Color color, Vector3 position)
    {
        var obj = new GameObject(name);
        TextRenderer renderer = obj.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Size = size;
        renderer.Color = color;
        obj.Transform.Position = position;
    }
}
