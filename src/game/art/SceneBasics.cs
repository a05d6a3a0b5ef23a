using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The pieces every scene builder builds from: the main camera, world sprites, a backdrop and the black fader.
/// Templates of things a scene spawns live in <c>templates/</c>; art is registered once at start by <see cref="ArtCatalog"/>.
/// </summary>
public static class SceneBasics
{
    /// <summary>Above every other interface of a scene, so the cover hides everything.</summary>
    public const int FADER_SORT_ORDER = 1000;

    public const float CAMERA_DEPTH = -10f;

    /// <summary>Behind everything else in the world.</summary>
    public const int BACKDROP_SORTING_ORDER = -100;

    public static Camera MainCamera(Color background)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MAIN_TAG };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = background;
        cameraObject.Transform.Position = new Vector3(0f, 0f, CAMERA_DEPTH);
        return camera;
    }

    /// <summary>A world sprite at a sorting order; under <paramref name="parent"/> the position is local to it.</summary>
    public static GameObject SpriteObject(string name, Sprite? sprite, Vector3 position, int order = 0, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>The soft sky gradient, stretched over the camera's whole view at every window size.</summary>
    public static GameObject Sky()
    {
        GameObject sky = SpriteObject("Sky", Backdrops.SkyGradient(), new Vector3(0f, 0f, 10f), BACKDROP_SORTING_ORDER);
        sky.AddComponent<FullScreenSprite>().expandHorizontally = true;
        return sky;
    }

    /// <summary>A canvas with the helper that keeps its <c>SafeArea</c> child, where its elements go, off notches and rounded corners.</summary>
    public static RectTransform SafeCanvas(string name)
    {
        Canvas canvas = Canvas.Create(name);
        RectTransform safe = RectTransform.Create("SafeArea", canvas.Transform).Stretch();
        canvas.GameObject.AddComponent<CanvasHelper>().safeAreaTransform = safe;
        return safe;
    }

    /// <summary>The scene's full-screen black cover; the scene opens behind it.</summary>
    public static FadeController Fader()
    {
        Canvas canvas = Canvas.Create("Fader", FADER_SORT_ORDER);
        RectTransform cover = RectTransform.Create("Fade", canvas.Transform).Stretch();
        Image image = cover.GameObject.AddComponent<Image>();
        image.Color = Color.Black;
        FadeController fader = canvas.GameObject.AddComponent<FadeController>();
        fader.imgFade = image;
        return fader;
    }
}
