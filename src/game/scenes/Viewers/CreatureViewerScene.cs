using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A scene outside the game's flow for looking at the creatures (open it with <c>--scene creatures</c>): one page
/// per category and one of eggs, the page's first kind large and every kind at room size, with buttons that step
/// through the pages and the animation requests.
/// </summary>
public static class CreatureViewerScene
{
    public const int BUILD_INDEX = 101;
    public const string NAME = "creatures";

    /// <summary>The same viewer opened on its clothes pages (<c>--scene clothes</c>).</summary>
    public const int CLOTHES_BUILD_INDEX = 103;
    public const string CLOTHES_NAME = "clothes";

    public static void BuildClothes(Scene scene) => Build(scene).ShowPage(CreatureViewer.FirstClothesPage);

    public static CreatureViewer Build(Scene scene)
    {
        SceneBasics.MainCamera(Palette.SkyTop);
        DressUpCatalogue.PlaceDatabase();
        SceneBasics.Sky();
        Canvas canvas = Canvas.Create("Viewer Canvas");
        var viewer = new GameObject("Creature Viewer").AddComponent<CreatureViewer>();
        Label caption = UiBuilder.Text(canvas.RectTransform, "Caption", "", 56f);
        caption.RectTransform.AnchorMin = new Vector2(0f, 1f);
        caption.RectTransform.AnchorMax = new Vector2(1f, 1f);
        caption.RectTransform.Pivot = new Vector2(0.5f, 1f);
        caption.RectTransform.SizeDelta = new Vector2(0f, 90f);
        caption.RectTransform.AnchoredPosition = new Vector2(0f, -24f);
        viewer.Caption = caption;
        viewer.Preview = CreatureViewerPreview.Build(canvas.RectTransform);
        Step(canvas.RectTransform, "Previous Page", "<", new Vector2(40f, 40f), () => viewer.StepPage(-1));
        Step(canvas.RectTransform, "Next Page", "Kinds >", new Vector2(180f, 40f), () => viewer.StepPage(1));
        Step(canvas.RectTransform, "Previous Request", "<", new Vector2(560f, 40f), () => viewer.StepRequest(-1));
        Step(canvas.RectTransform, "Next Request", "Animation >", new Vector2(700f, 40f), () => viewer.StepRequest(1));
        return viewer;
    }

    private static void Step(RectTransform canvas, string name, string caption, Vector2 at, System.Action pressed)
    {
        Button button = UiBuilder.Button(canvas, name, caption, name.StartsWith("Next") ? Palette.Mint : Palette.Lilac);
        RectTransform rect = button.Rect();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Size = new Vector2(name.StartsWith("Next") ? 320f : 120f, 110f);
        rect.AnchoredPosition = at;
        button.Clicked += pressed;
    }
}
