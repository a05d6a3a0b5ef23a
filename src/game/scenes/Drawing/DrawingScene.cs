/*
 * Assembles the colouring scene in code and hands the pieces to one controller. Build makes the
 * main camera with its backdrop, then a controller on an inactive object, and fills in the
 * cameras, stamps, palettes and sprites before the two pages, which are given that controller. The
 * controller is activated near the end, when its fields are set. Stamps have a layer of their own:
 * the main and save cameras leave it out, and the two paint cameras see it alone.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The colouring book: the page of pictures, then the picture between its colour panel and its buttons.</summary>
public static partial class DrawingScene
{
    public const float BACKDROP_DEPTH = 30f;
    public const int BACKDROP_ORDER = -50;

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        Camera camera = SceneBasics.MainCamera(Palette.Lilac);
        // Shifting 1 by the layer number gives a mask with that one bit set, and ~ flips it, so
        // this camera draws all layers but the stamps'. Without it the stamps would show in the
        // scene as well as in the painted textures.
        camera.CullingMask = ~(1 << ColoringController.STAMP_LAYER);
        ColoringCameraDrag drag = camera.GameObject.AttachComponent(new ColoringCameraDrag
        {
            cam = camera,
            horizontalBounds = ColoringBook.HORIZONTAL_BOUNDS,
            verticalBounds = ColoringBook.VERTICAL_BOUNDS,
        });
        GameObject backdrop = SceneBasics.SpriteObject("Backdrop", ColoringArt.SelectionBackdrop(), new Vector3(0f, 0f, BACKDROP_DEPTH), BACKDROP_ORDER, camera.Transform);
        FullScreenSprite background = backdrop.AddComponent<FullScreenSprite>();
        background.expandHorizontally = true;

        // Built inactive: the controller subscribes to its buttons when it activates, once they exist.
        var controllerObject = new GameObject(nameof(ColoringController));
        controllerObject.SetActive(false);
        // The position is copied once and the controller isn't parented to the camera, so dragging
        // the camera later leaves the controller where it is.
        controllerObject.Transform.Position = camera.Transform.Position;
        ColoringController controller = controllerObject.AddComponent<ColoringController>();
        controller.gameCamera = camera;
        controller.cameraDrag = drag;
        controller.drawCamera = PaintCamera("DrawCamera");
        controller.drawTextureCamera = PaintCamera("DrawTextureCamera");
        var saveObject = new GameObject("SaveCamera");
        Camera saveCamera = saveObject.AddComponent<Camera>();
        // The same mask as the main camera's, so stamps stay out of the saved picture too.
        saveCamera.CullingMask = ~(1 << ColoringController.STAMP_LAYER);
        controller.saveCamera = saveCamera;
        controller.save = saveObject.AttachComponent(new ColoringSave { cam = saveCamera });
        controller.circleStamp = StampShapes.Circle();
        controller.rectangleStamp = StampShapes.Rectangle();
        controller.colorPalette = ColoringPalettes.Colors();
        controller.effectsPalette = ColoringPalettes.Effects();
        controller.names = ColoringBook.NAMES.ToArray();
        // The backdrop starts with the selection picture. The controller gets the sprite component
        // along with both pictures, so it can swap them as the page changes.
        controller.bgSprite = background;
        controller.spriteSelection = ColoringArt.SelectionBackdrop();
        controller.spriteGame = ColoringArt.GameBackdrop();

        Canvas canvas = Canvas.Create("Canvas");
        controller.uiSelection = SelectionPage(canvas.RectTransform, controller).GameObject;
        controller.uiGame = GamePage(canvas.RectTransform, controller).GameObject;
        controller.tuneButton = Tune(canvas.RectTransform, camera);
        controllerObject.SetActive(true);
        SceneBasics.Fader();
    }

    /// <summary>A camera that paints the stamps into a canvas' textures and sees nothing else.</summary>
    private static Camera PaintCamera(string name)
    {
        Camera camera = new GameObject(name).AddComponent<Camera>();
        camera.CullingMask = 1 << ColoringController.STAMP_LAYER;
        return camera;
    }

    /// <summary>The tune hidden in a picture, over a dim that lets no touch through to the canvas meanwhile.</summary>
    private static CollectableTuneButton Tune(RectTransform canvas, Camera camera)
    {
        // The dim starts fully transparent and ignores touches. It covers the whole canvas, so as
        // a raycast target it would block the pages while nothing is showing.
        Image dim = UiBuilder.Panel(canvas, "TuneFade", Color.Black.WithAlpha(0f));
        dim.RectTransform.Stretch();
        dim.RaycastTarget = false;
        Image face = UiBuilder.Panel(canvas, "TuneButton", Color.White, TunesArt.NoteFrames()[0]);
        face.Type = ImageType.Simple;
        face.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f));
        // Switched off before the button and tune components are added, so their fields are filled
        // while the object is inactive.
        face.GameObject.SetActive(false);
        CollectableTuneButton tune = face.GameObject.AddComponent<CollectableTuneButton>();
        tune.tuneButton = face.GameObject.AddComponent<Button>();
        tune.tune = face;
        tune.tuneSprites = TunesArt.NoteFrames().ToList();
        tune.fade = dim;
        tune.clickFxPrefab = RoomTemplates.StarBurst();
        tune.mainCamera = camera;
        return tune;
    }

    /// <summary>A rectangle down one side of its parent, <paramref name="width"/> wide.</summary>
    private static RectTransform Side(RectTransform rect, float x, float width)
    {
        // Both anchors share one x, so the width is fixed by SizeDelta while the height follows
        // the parent. The pivot uses the same x, which keeps the rectangle inside: x = 0 with
        // width 200 covers the leftmost 200 units, and x = 1 covers the rightmost 200.
        rect.AnchorMin = new Vector2(x, 0f);
        rect.AnchorMax = new Vector2(x, 1f);
        rect.Pivot = new Vector2(x, 0.5f);
        rect.SizeDelta = new Vector2(width, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
