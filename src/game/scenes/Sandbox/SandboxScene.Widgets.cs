/*
 * Lays out the sandbox's widget card and wires its controls together. BuildWidgetCorner pins the
 * card to the left of the canvas, puts a vertical column inside it and adds the title, the widget
 * rows and two text samples. Row supplies an empty horizontal strip, and the row methods fill it
 * with widgets of fixed size. Handlers are lambdas over local variables, so the class itself keeps
 * no state between builds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

public static partial class SandboxScene
{
    /// <summary>
    /// Also used by ListsRow to work out the tile grid's width. With PAD taken off both sides, a
    /// row has 1464 units to share.
    /// </summary>
    private const float CARD_WIDTH = 1560f;
    private const float PAD = 48f;

    /// <summary>Every widget of the interface kit on one card at the left of the canvas.</summary>
    public static void BuildWidgetCorner(RectTransform canvas)
    {
        RectTransform card = UiBuilder.Card(canvas, "Widget Corner");
        // Both anchors lie on the left edge and span its full height. The width in SizeDelta is
        // therefore absolute, while its height is relative to the canvas: -96 leaves 48 units free
        // above and below.
        card.AnchorMin = new Vector2(0f, 0f);
        card.AnchorMax = new Vector2(0f, 1f);
        card.Pivot = new Vector2(0f, 0.5f);
        card.SizeDelta = new Vector2(CARD_WIDTH, -2f * PAD);
        card.AnchoredPosition = new Vector2(PAD, 0f);
        RectTransform body = RectTransform.Create("Body", card.Transform).Stretch(PAD);
        VerticalLayoutGroup column = body.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = UiSkin.SPACING;
        column.ControlCrossSize = true;

        Label title = UiBuilder.Text(body, "Title", "<b>Sandbox</b> <color=#F27BAA>widgets</color>", UiSkin.TITLE_SIZE, TextAlignment.Left);
        title.RectTransform.Height = 96f;
        ButtonRow(Row(body, "Buttons"));
        SliderRow(Row(body, "Sliders"));
        // Takes the column instead of a ready row, because it makes its own and raises the height
        // to 560.
        ListsRow(body);
        FieldsRow(Row(body, "Fields"));
        // Exercises the markup parser: fixed-width digits, a relative size, bold, and a colour
        // name that cannot be resolved.
        Label rich = UiBuilder.Text(body, "Rich Text",
            "Coins <mspace=0.62em><color=#F27BAA>01234</color></mspace>  <size=130%>big</size>  <b>bold</b>  <color=nope>kept</color>",
            alignment: TextAlignment.Left);
        rich.RectTransform.Height = 70f;
        Label wrapped = UiBuilder.Text(body, "Wrapped",
            "A long line of text wraps to the width of its rectangle the same way in the window and in a headless test.",
            38f, TextAlignment.Left);
        wrapped.Color = Palette.InkSoft;
        wrapped.RectTransform.Height = 100f;
    }

    private static RectTransform Row(RectTransform body, string name)
    {
        RectTransform row = RectTransform.Create(name, body.Transform);
        row.Height = UiSkin.ROW_HEIGHT;
        HorizontalLayoutGroup line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = UiSkin.SPACING;
        line.ChildAlignment = new Vector2(0f, 0.5f);
        return row;
    }

    private static void ButtonRow(RectTransform row)
    {
        Button press = UiBuilder.Button(row, "Press Button", "Press me", Palette.Mint);
        press.Rect().Size = new Vector2(340f, UiSkin.ROW_HEIGHT);
        Label count = UiBuilder.Text(row, "Press Count", "Tapped 0 times", alignment: TextAlignment.Left);
        count.RectTransform.Size = new Vector2(380f, UiSkin.ROW_HEIGHT);
        // Captured by the handler below, so the count lives as long as the button's subscription.
        // It is raised before the plural is tested: the first tap gives "1 time", the second "2
        // times".
        int taps = 0;
        press.Clicked += () => count.Text = $"Tapped {++taps} time{(taps == 1 ? "" : "s")}";
        // Both targets are absolute scales, so repeated taps do not add up to an ever larger
        // button.
        press.Clicked += () => Tweens.Sequence(press.GameObject)
            .Append(Tweens.Scale(press.GameObject, new Vector3(1.08f), 0.08f).SetEase(Ease.OutQuad))
            .Append(Tweens.Scale(press.GameObject, Vector3.One, 0.25f).SetEase(Ease.OutBack));

        Button off = UiBuilder.Button(row, "Disabled Button", "Disabled", Palette.Peach);
        off.Rect().Size = new Vector2(300f, UiSkin.ROW_HEIGHT);
        off.Interactable = false;
        Toggle toggle = UiBuilder.Toggle(row, "Sound Toggle", "Sound", true);
        toggle.Rect().Size = new Vector2(300f, UiSkin.ROW_HEIGHT);
    }

    private static void SliderRow(RectTransform row)
    {
        Slider slider = UiBuilder.Slider(row, "Volume Slider", 0.6f);
        slider.Rect().Size = new Vector2(560f, 56f);
        ProgressBar bar = UiBuilder.ProgressBar(row, "Progress Bar", Palette.InkSoft);
        bar.Rect().Size = new Vector2(560f, 56f);
        bar.SetValueImmediate(0.35f);
        // Forwards later changes only. Until the slider is first moved, the bar keeps its own 0.35
        // while the slider stands at 0.6.
        slider.ValueChanged += v => bar.Value = v;
        Image bubble = UiBuilder.Panel(row, "Bubble", UiSkin.Accent, UiSkin.Dot);
        bubble.RectTransform.Size = new Vector2(UiSkin.ROW_HEIGHT);
        Tweens.Scale(bubble.GameObject, new Vector3(0.8f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        Image star = UiBuilder.Panel(row, "Bouncer", Palette.Butter, UiSkin.Outlined);
        star.RectTransform.Size = new Vector2(UiSkin.ROW_HEIGHT);
        StateAnimator animator = star.GameObject.AddComponent<StateAnimator>();
        // A full turn in 4 seconds; 0 and 360 degrees look the same, so the loop has no visible
        // seam.
        animator.AddState("Idle").Animate(AnimatedProperty.RotationZ, Curve.Linear(0f, 0f, 4f, 360f)).Loop = true;
    }

    private static void ListsRow(RectTransform body)
    {
        RectTransform row = Row(body, "Lists");
        row.Height = 560f;
        ScrollView list = UiBuilder.ScrollList(row, "Pet List");
        list.Rect().Size = new Vector2(640f, 560f);
        Color[] colors = { Palette.Mint, Palette.Butter, Palette.Peach, Palette.Lilac };
        string[] names = { "Pip", "Mallow", "Bramble", "Clover", "Dewdrop", "Fennel", "Gumdrop", "Hazel", "Juniper", "Kiwi", "Lumen", "Moss" };
        Button? item = null;
        for (int i = 0; i < names.Length; i++)
        {
            item = UiBuilder.Button(list.Content!, names[i], names[i], colors[i % colors.Length]);
            item.Rect().Height = 96f;
        }
        SandboxDevButtons dev = row.GameObject.AddComponent<SandboxDevButtons>();
        dev.List = list;
        // The loop leaves the last button in item. The null-forgiving mark holds only while names
        // has at least one entry.
        dev.LastItem = item!.Rect();
        RectTransform grid = RectTransform.Create("Tile Grid", row.Transform);
        // Takes what the 640-wide list and one gap leave: 1464 - 640 = 824, less the spacing. Four
        // cells of 180 with three gaps of 24 need 792, and three rows of 170 with two gaps need
        // 558 of the 560 height. Check these sums before changing a cell or the card.
        grid.Size = new Vector2(CARD_WIDTH - 2f * PAD - 640f - UiSkin.SPACING, 560f);
        GridLayoutGroup cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(180f, 170f);
        cells.Spacing = new Vector2(24f, 24f);
        cells.Columns = 4;
        cells.ChildAlignment = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 12; i++)
        {
            // Adding i / 4 shifts the colours by one on each row of four: tile 1 starts with Mint,
            // tile 5 with Butter, tile 9 with Peach. No tile matches the one directly above it.
            Image tile = UiBuilder.Panel(grid, "Tile " + (i + 1), colors[(i + i / 4) % colors.Length], UiSkin.Outlined);
            Label n = UiBuilder.Text(tile.RectTransform, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56f);
            n.RectTransform.Stretch();
        }
    }

    private static void FieldsRow(RectTransform row)
    {
        InputField name = UiBuilder.InputField(row, "Name Field", "Name your pet...");
        name.Rect().Size = new Vector2(640f, UiSkin.ROW_HEIGHT);
        Dropdown colour = UiBuilder.Dropdown(row, "Colour Dropdown", "Mint", "Butter", "Peach", "Lilac");
        colour.Rect().Size = new Vector2(400f, UiSkin.ROW_HEIGHT);
        Button copy = UiBuilder.Button(row, "Copy Button", "Copy name", Palette.Lilac);
        copy.Rect().Size = new Vector2(372f, UiSkin.ROW_HEIGHT);
        // Reads the field when clicked, so the clipboard gets the text as it is then, not as it
        // was when the row was built.
        copy.Clicked += () => Engine.Platform.Application.Clipboard = name.Text;
    }
}
