/*
 * Keeps a chosen index into Options and shows its text in the caption. A tap runs Show, which lays
 * an invisible blocker over the canvas and builds the list of options beneath it in the hierarchy.
 * Tapping an option sets Value and then hides the list, while tapping the blocker only hides it.
 * The blocker field is the sole record of an open list, so destroying that one object closes
 * everything.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Widgets;

/// <summary>
/// Shows the chosen option; a tap opens the list of options over the rest of the canvas, a tap on an option
/// chooses it and a tap anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int value;
    private GameObject? blocker;

    /// <summary>
    /// Editing this list does not update the caption; call RefreshCaption afterwards. An open list
    /// keeps the options it was built with.
    /// </summary>
    public List<string> Options { get; } = new();

    /// <summary>
    /// Optional; when set, the options in the list also copy its font and size.
    /// </summary>
    public Label? CaptionLabel { get; set; }

    public Sprite? ListSprite { get; set; }

    /// <summary>Drawn sliced behind each option.</summary>
    public Sprite? ItemSprite { get; set; }

    /// <summary>Space between the list's edge and its options, in canvas units.</summary>
    public float ListPadding { get; set; } = 8f;
    public Color ListColor { get; set; } = Color.White;
    public Color ItemColor { get; set; } = Color.Clear;
    public Color ChosenItemColor { get; set; } = new(0.85f, 0.9f, 1f);
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Height of one option in canvas units; the control's own height when 0.</summary>
    public float ItemHeight { get; set; }

    public event Action<int>? ValueChanged;

    /// <summary>
    /// Asks whether the object still exists, so a list destroyed along with its canvas counts as
    /// closed.
    /// </summary>
    public bool IsExpanded => EngineObject.Exists(blocker);

    public int Value
    {
        get => value;
        set
        {
            int v = Clamp(value);
            // Choosing the current option again raises no event. The comparison follows clamping,
            // so with three options a value of 7 becomes 2 and is silent if 2 was already chosen.
            if (v == this.value) return;
            SetValueWithoutNotify(v);
            ValueChanged?.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v)
    {
        value = Clamp(v);
        RefreshCaption();
    }

    public void RefreshCaption()
    {
        // The range is checked again because Options may have shrunk since the value was set.
        if (CaptionLabel is not null) CaptionLabel.Text = value >= 0 && value < Options.Count ? Options[value] : "";
    }

    protected internal override void OnTap(PointerEvent pointer)
    {
        if (IsInteractable && !IsExpanded) Show();
    }

    protected internal override void OnStart() => RefreshCaption();

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        // The list hangs under the canvas and not under this object, so it would stay open if it
        // were not closed here.
        Hide();
    }

    public void Show()
    {
        Canvas? canvas = GameObject.GetComponentInParent<Canvas>();
        if (canvas is null || Options.Count == 0) return;
        RectTransform root = canvas.RectTransform;
        // BuildList reads this control's rectangle and height, so the layout must be current
        // first.
        Interface.RefreshLayout();
        RectTransform back = RectTransform.Create(Name + " List", root.Transform).Stretch();
        blocker = back.GameObject;
        back.GameObject.AddComponent<Image>().Color = Color.Clear;
        back.GameObject.AddComponent<Button>().Clicked += Hide;
        BuildList(back, root);
    }

    public void Hide()
    {
        if (blocker is not null) GameObject.Destroy(blocker);
        // Cleared at once, so IsExpanded is false straight away and a second Hide does nothing.
        blocker = null;
    }

    private void BuildList(RectTransform back, RectTransform root)
    {
        RectTransform self = GetComponent<RectTransform>()!;
        RectF box = self.WorldRect;
        float itemHeight = ItemHeight > 0f ? ItemHeight : self.Height;
        Vector2 below = root.ScreenToLocal(new Vector2(box.X, box.Y));
        // Three options of 40 with a padding of 8 need 3 * 40 + 16 = 136.
        float height = itemHeight * Options.Count + 2f * ListPadding;
        // The pivot is the list's top left corner, so opening upward puts it one list height above
        // the control's top edge, with the list's bottom resting on that edge.
        Vector2 above = root.ScreenToLocal(new Vector2(box.X, box.YMax)) + new Vector2(0f, height);
        // Open upward when the list would run off the bottom of the canvas.
        Vector2 topLeft = below.Y - height < root.Rect.Y ? above : below;
        RectTransform list = RectTransform.Create("Options", back.Transform);
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f);
        list.Pivot = new Vector2(0f, 1f);
        list.SizeDelta = new Vector2(self.Width, height);
        list.AnchoredPosition = topLeft;
        Image panel = list.GameObject.AddComponent<Image>();
        panel.Sprite = ListSprite;
        panel.Type = ImageType.Sliced;
        panel.Color = ListColor;
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlCrossSize = true;
        column.Padding = Padding.All(ListPadding);
        for (int i = 0; i < Options.Count; i++) AddItem(list, i, itemHeight);
    }

    private void AddItem(RectTransform list, int index, float height)
    {
        RectTransform item = RectTransform.Create(Options[index], list.Transform);
        item.SizeDelta = new Vector2(list.SizeDelta.X, height);
        Image bg = item.GameObject.AddComponent<Image>();
        bg.Sprite = ItemSprite;
        bg.Type = ImageType.Sliced;
        bg.Color = index == value ? ChosenItemColor : ItemColor;
        // Each call has its own index parameter, so every button keeps its own option; capturing
        // the caller's loop variable would give them all its final value.
        item.GameObject.AddComponent<Button>().Clicked += () =>
        {
            Value = index;
            Hide();
        };
        Label label = RectTransform.Create("Label", item.Transform).Stretch(height * 0.15f).GameObject.AddComponent<Label>();
        label.Text = Options[index];
        label.FontSize = CaptionLabel?.FontSize ?? height * 0.5f;
        label.Font = CaptionLabel?.Font;
        label.Color = TextColor;
        label.Alignment = Text.TextAlignment.Left;
        // Leaves the tap to the button behind the text.
        label.RaycastTarget = false;
    }

    /// <summary>
    /// An empty list needs its own case, as Math.Clamp throws when the maximum, here -1, is below
    /// the minimum.
    /// </summary>
    private int Clamp(int v) => Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
}
