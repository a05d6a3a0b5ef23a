/*
 * Builds the test ad card in code: a canvas, a panel with two text lines, and two buttons that
 * close the ad as completed or not completed. Build returns the TestAdsReferences component,
 * through which TestAdsController, whose default builder this is, fills in the texts and later
 * removes the card. Clicks go to the TestAdsEvents component on the same panel.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;
using Lumbrix.Utils.Debug.Console;

namespace Lumbrix;

/// <summary>The test network's plain card: type and place, and the two closing buttons, drawn above the ad overlay.</summary>
public static class TestAdsCard
{
    public const string CANVAS_NAME = "TestAdsCard";
    public const string COMPLETED = "completed";
    public const string NOT_COMPLETED = "not completed";

    /// <summary>Above the world's ad overlay, below the developer console.</summary>
    public const int SORT_ORDER = 30000;

    public static readonly Vector2 CARD_SIZE = new(420f, 300f);
    public static readonly Vector2 BUTTON_SIZE = new(180f, 56f);
    public const float TITLE_SIZE = 34f;

    public static TestAdsReferences Build() => GameObject.Construct(() =>
    {
        Canvas canvas = Canvas.Create(CANVAS_NAME, SORT_ORDER);
        canvas.ReferenceResolution = ConsoleLook.REFERENCE;
        // The card outlives scene loads, so it has to be destroyed explicitly, as
        // TestAdsController.CloseAd does.
        GameObject.KeepAcrossLoads(canvas.GameObject);
        Image card = ConsoleLook.Panel(canvas.Transform, "Card", ConsoleLook.CARD);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CARD_SIZE);
        TestAdsReferences references = card.GameObject.AddComponent<TestAdsReferences>();
        TestAdsEvents events = card.GameObject.AddComponent<TestAdsEvents>();
        // The canvas is the root, so destroying this object takes the panel, texts and buttons
        // with it.
        references.Canvas = canvas.GameObject;
        references.textAdTypeName = Line(card.Transform, "TypeName", 90f, TITLE_SIZE);
        references.textAdLocationName = Line(card.Transform, "LocationName", 140f, ConsoleLook.TEXT_SIZE * 1.5f);
        Button completed = ConsoleLook.Button(card.Transform, "Completed", COMPLETED, ConsoleLook.ENABLED);
        // The two buttons are placed 200 apart and are 180 wide, which leaves a gap of 20.
        completed.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-100f, 50f), BUTTON_SIZE);
        completed.Clicked += events.CloseCompleted;
        Button notCompleted = ConsoleLook.Button(card.Transform, "NotCompleted", NOT_COMPLETED, ConsoleLook.DISABLED);
        notCompleted.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(100f, 50f), BUTTON_SIZE);
        notCompleted.Clicked += events.CloseNotCompleted;
        return references;
    });

    private static Label Line(Transform _card, string _name, float _top, float _size)
    {
        Label label = ConsoleLook.Text(_card, _name, "", _size, TextAlignment.Center);
        // _top counts down from the card's top edge, hence the minus sign. The width is 420 - 20 =
        // 400, and the height follows the text: size 34 gives 46.
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -_top), new Vector2(CARD_SIZE.X - 20f, _size + 12f));
        return label;
    }
}
