/*
 * Assembles widgets as small trees of rectangles, dressed with UiSkin sprites and Palette colours.
 * Panel and Text are the two bricks: Button puts a Text on a Panel, IconButton adds a picture to a
 * Button, and ExitButton resizes an IconButton. The controls with moving parts, such as Toggle,
 * Slider and ScrollList, create their children first, then hand them to the control component, and
 * set a starting value last. The class keeps no state, so each call adds a new element under the
 * parent, and the caller holds on to the returned component to place it, size it or listen to it.
 * Children created later draw over earlier ones, so creation order is part of the look.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Builds interface elements in the game's skin; every element is a child of the given parent rectangle.</summary>
public static class UiBuilder
{
    public const float BADGE_PULSE = 0.15f;

    /// <summary>Space between a button's left edge and its picture.</summary>
    public const float ICON_INSET = 22f;

    /// <summary>Space between a button's picture and its caption.</summary>
    public const float ICON_GAP = 14f;

    /// <summary>
    /// Sets neither size nor anchors; the caller does that on the returned image. The sprite is
    /// drawn sliced so that rounded corners keep their shape at any size, which is why callers
    /// passing a real picture switch the type to Simple afterwards. Without a sprite it falls back
    /// to the white UiSkin.Fill, which the colour tints.
    /// </summary>
    public static Image Panel(RectTransform parent, string name, Color color, Sprite? sprite = null)
    {
        RectTransform rect = RectTransform.Create(name, parent.Transform);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite ?? UiSkin.Fill;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A card with a soft shadow: an empty rectangle holding the shadow and the face, in that order, so what is added
    /// to the rectangle afterwards draws on the face.
    /// </summary>
    public static RectTransform Card(RectTransform parent, string name)
    {
        RectTransform card = RectTransform.Create(name, parent.Transform);
        Image shadow = Panel(card, "Shadow", UiSkin.Shadow);
        shadow.RectTransform.Stretch();
        // Moves the stretched shadow down by 10, so that it shows below the face, which covers the
        // same area.
        shadow.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        shadow.RaycastTarget = false;
        Panel(card, "Face", UiSkin.Card).RectTransform.Stretch();
        return card;
    }

    /// <summary>
    /// The label takes no touches, so a tap on a caption reaches the graphic behind it; Button and
    /// Toggle rely on this. Placing the label is left to the caller.
    /// </summary>
    public static Label Text(RectTransform parent, string name, string text, float size = UiSkin.FONT_SIZE, TextAlignment alignment = TextAlignment.Center)
    {
        RectTransform rect = RectTransform.Create(name, parent.Transform);
        Label label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Palette.Ink;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// The face image and the Button component share one object, so callers can reach the rectangle
    /// from the button. The child name "Caption" matters: IconButton looks the label up by it.
    /// </summary>
    public static Button Button(RectTransform parent, string name, string caption, Color color)
    {
        Image face = Panel(parent, name, color, UiSkin.Outlined);
        Button button = face.GameObject.AddComponent<Button>();
        Label label = Text(face.RectTransform, "Caption", caption);
        label.RectTransform.Stretch(12f);
        return button;
    }

    /// <summary>A button with a picture at its left and the caption beside it.</summary>
    public static Button IconButton(RectTransform parent, string name, string caption, Color color, Sprite icon, Vector2 iconSize)
    {
        Button button = Button(parent, name, caption, color);
        RectTransform face = button.GetComponent<RectTransform>()!;
        Image picture = Panel(face, "Icon", Color.White, icon);
        picture.Type = ImageType.Simple;
        picture.RaycastTarget = false;
        // Anchored and pivoted at its left middle, so the picture starts ICON_INSET from the button's edge.
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(ICON_INSET, 0f), iconSize);
        // Find depends on the name given in Button; if the two differ, the null-forgiving
        // operators hide the mismatch until this line throws.
        Label label = face.Transform.Find("Caption")!.GetComponent<Label>()!;
        label.Alignment = TextAlignment.Left;
        // Moves only the caption's left edge past the picture and repeats the 12 inset from Button
        // at the bottom. With the 110 wide UiSkin.BUTTON_ICON the caption starts at 22 + 110 + 14
        // = 146.
        label.RectTransform.OffsetMin = new Vector2(ICON_INSET + iconSize.X + ICON_GAP, 12f);
        return button;
    }

    /// <summary>The way out of a scene, the same in every scene: a house and "Home", as large as the room's buttons.</summary>
    public static Button ExitButton(RectTransform parent, string name)
    {
        Button button = IconButton(parent, name, EXIT_CAPTION, Palette.Mint, ButtonIconArt.Home(), UiSkin.BUTTON_ICON);
        button.Rect().SizeDelta = UiSkin.WIDE_BUTTON;
        return button;
    }

    /// <summary>
    /// Shared by ExitButton and ExitFace, so both ways out read the same.
    /// </summary>
    public const string EXIT_CAPTION = "Home";

    /// <summary>The exit's face alone, for a scene whose exit reacts to taps through its own component.</summary>
    public static Image ExitFace(RectTransform parent, string name)
    {
        // Repeats the look of ExitButton without adding a Button component, so a change to the
        // layout in IconButton has to be made here as well.
        Image face = Panel(parent, name, Palette.Mint, UiSkin.Outlined);
        face.RectTransform.SizeDelta = UiSkin.WIDE_BUTTON;
        Image picture = Panel(face.RectTransform, "Icon", Color.White, ButtonIconArt.Home());
        picture.Type = ImageType.Simple;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(ICON_INSET, 0f), UiSkin.BUTTON_ICON);
        Label label = Text(face.RectTransform, "Caption", EXIT_CAPTION, alignment: TextAlignment.Left);
        label.RectTransform.Stretch(12f);
        label.RectTransform.OffsetMin = new Vector2(ICON_INSET + UiSkin.BUTTON_ICON.X + ICON_GAP, 12f);
        return face;
    }

    /// <summary>A picture in the middle of <paramref name="parent"/>, taking no touches, in place of a one-letter caption.</summary>
    public static Image CentredPicture(RectTransform parent, Sprite icon, Vector2 size)
    {
        Image picture = Panel(parent, "Icon", Color.White, icon);
        picture.Type = ImageType.Simple;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, size);
        return picture;
    }

    /// <summary>A round button showing only a picture, such as a left or right chevron, as large as the room's back button.</summary>
    public static Button PictureButton(RectTransform parent, string name, Sprite icon, Color color)
    {
        // The empty caption still creates a label, because Button builds one regardless; the
        // picture is added after it and draws on top.
        Button button = Button(parent, name, "", color);
        button.Rect().SizeDelta = UiSkin.ROUND_BUTTON;
        CentredPicture(button.Rect(), icon, UiSkin.BUTTON_ICON);
        return button;
    }

    public static Toggle Toggle(RectTransform parent, string name, string caption, bool on)
    {
        RectTransform row = RectTransform.Create(name, parent.Transform);
        // A clear image over the whole row gives it a surface for touches, so the caption's area
        // can be tapped too, although the label itself ignores them.
        row.GameObject.AddComponent<Image>().Color = Color.Clear;
        Toggle toggle = row.GameObject.AddComponent<Toggle>();
        // A sliding switch: green with the knob right when on, grey with the knob left when off.
        var switchSize = new Vector2(UiSkin.ROW_HEIGHT * 1.1f, UiSkin.ROW_HEIGHT * 0.63f);
        // The size above is 110 * 1.1 = 121 by 110 * 0.63 = 69.3, close to the 140 by 80 shape of
        // the switch sprites, so drawing them as Simple hardly distorts them.
        Image box = Panel(row, name + " Box", Color.White, UiSkin.SwitchOff);
        box.Type = ImageType.Simple;
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, switchSize);
        // The on picture fills the off picture exactly and is drawn over it, so showing or hiding
        // this one image flips the switch.
        Image check = Panel(box.RectTransform, "Check", Color.White, UiSkin.SwitchOn);
        check.Type = ImageType.Simple;
        check.RectTransform.Stretch();
        Label label = Text(row, "Caption", caption, alignment: TextAlignment.Left);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(switchSize.X + 24f, 0f);
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // Comes after Checkmark is assigned, so the starting state has an image to act on, and
        // raises no change event.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    public static Slider Slider(RectTransform parent, string name, float value)
    {
        Image track = Panel(parent, name, UiSkin.Track, UiSkin.Pill);
        Slider slider = track.GameObject.AddComponent<Slider>();
        Image fill = Panel(track.RectTransform, "Fill", Palette.Mint, UiSkin.Pill);
        fill.RaycastTarget = false;
        Image handle = Panel(track.RectTransform, "Handle", Color.White, UiSkin.Dot);
        // The handle is 110 * 0.75 = 82.5 across; the knob, inset by 12 on each side, is 58.5,
        // which leaves a white ring around the accent colour.
        handle.RectTransform.SizeDelta = new Vector2(UiSkin.ROW_HEIGHT * 0.75f);
        Image knob = Panel(handle.RectTransform, "Knob", UiSkin.Accent, UiSkin.Dot);
        knob.RectTransform.Stretch(12f);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // Set once the fill and handle are assigned, without raising a change event. No range is
        // set here, so the value must fit the slider's default one.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    public static ProgressBar ProgressBar(RectTransform parent, string name, Color color)
    {
        Image track = Panel(parent, name, UiSkin.Track, UiSkin.Pill);
        track.RaycastTarget = false;
        ProgressBar bar = track.GameObject.AddComponent<ProgressBar>();
        // The fill lives in an area inset by 8, so even a full bar leaves a rim of track visible
        // around it.
        RectTransform area = RectTransform.Create("Fill Area", track.Transform).Stretch(8f);
        Image fill = Panel(area, "Fill", color, UiSkin.Pill);
        fill.RectTransform.Stretch();
        bar.FillRect = fill.RectTransform;
        return bar;
    }

    public static InputField InputField(RectTransform parent, string name, string placeholder)
    {
        Image box = Panel(parent, name, Color.White, UiSkin.Outlined);
        InputField field = box.GameObject.AddComponent<InputField>();
        Label hint = Text(box.RectTransform, "Placeholder", placeholder, alignment: TextAlignment.Left);
        hint.RectTransform.Stretch(24f);
        hint.Color = Palette.InkSoft.WithAlpha(0.6f);
        // Uses the same 24 inset and left alignment as the hint, so typed text begins where the
        // placeholder stood.
        Label text = Text(box.RectTransform, "Text", "", alignment: TextAlignment.Left);
        text.RectTransform.Stretch(24f);
        text.Wrap = false;
        field.TextLabel = text;
        field.Placeholder = hint;
        field.CharacterLimit = 20;
        return field;
    }

    public static Dropdown Dropdown(RectTransform parent, string name, params string[] options)
    {
        Image box = Panel(parent, name, Palette.Butter, UiSkin.Outlined);
        Dropdown dropdown = box.GameObject.AddComponent<Dropdown>();
        Label caption = Text(box.RectTransform, "Caption", "", alignment: TextAlignment.Left);
        caption.RectTransform.Stretch(24f);
        Label arrow = Text(box.RectTransform, "Arrow", "v", alignment: TextAlignment.Right);
        arrow.RectTransform.Stretch(28f);
        dropdown.CaptionLabel = caption;
        dropdown.Options.AddRange(options);
        dropdown.ListSprite = UiSkin.Outlined;
        dropdown.ItemSprite = UiSkin.Fill;
        dropdown.ListColor = UiSkin.Card;
        dropdown.ChosenItemColor = Palette.Butter;
        dropdown.TextColor = Palette.Ink;
        // The caption label was created empty, so this must follow both the label and the options
        // being assigned.
        dropdown.RefreshCaption();
        return dropdown;
    }

    /// <summary>A new-item badge at the top right corner of <paramref name="button"/>, pulsing once it has grown in.</summary>
    public static NewItemNotification Badge(RectTransform button, string name, Vector2 offset)
    {
        RectTransform rect = RectTransform.Create(name, button.Transform);
        rect.Place(Vector2.One, offset, new Vector2(NewItemNotification.CONST_MAX_SIZE));
        // Place pivots the rectangle at the corner it anchors to, so the pivot is moved to the
        // middle afterwards; otherwise the badge would scale out of its corner.
        rect.Pivot = new Vector2(0.5f);
        Image picture = rect.GameObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        LerpScale pulse = rect.GameObject.AddComponent<LerpScale>();
        pulse.scaleIncrease = BADGE_PULSE;
        NewItemNotification badge = rect.GameObject.AddComponent<NewItemNotification>();
        badge.placeholder = picture;
        badge.lerpScale = pulse;
        return badge;
    }

    /// <summary>A vertical list that scrolls: a clipping viewport, a content column that grows with its rows, a scrollbar.</summary>
    public static ScrollView ScrollList(RectTransform parent, string name)
    {
        Image frame = Panel(parent, name, UiSkin.Track);
        ScrollView scroll = frame.GameObject.AddComponent<ScrollView>();
        RectTransform viewport = RectTransform.Create("Viewport", frame.RectTransform.Transform).Stretch(14f);
        // Widens the right inset from 14 to 56 to make room for the scrollbar: 14 margin, 30 bar
        // and 12 gap.
        viewport.OffsetMax = new Vector2(-56f, -14f);
        viewport.GameObject.AddComponent<RectMask>();
        RectTransform content = RectTransform.Create("Content", viewport.Transform);
        // Anchored across the viewport's top edge and pivoted there, so the column takes the
        // viewport's width and grows downwards as FitContent sets its height. Rows belong under
        // this rectangle, which callers reach through Content.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        VerticalLayoutGroup column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ControlCrossSize = true;
        column.FitContent = true;
        // A child of the frame, not of the viewport, so the mask does not clip it.
        Image track = Panel(frame.RectTransform, "Scrollbar", Color.White.WithAlpha(0.7f), UiSkin.Pill);
        track.RectTransform.AnchorMin = new Vector2(1f, 0f);
        track.RectTransform.AnchorMax = Vector2.One;
        track.RectTransform.Pivot = new Vector2(1f, 0.5f);
        // The bar is anchored to the full height of the frame, so -28 shortens it by 14 at each
        // end, in line with the viewport.
        track.RectTransform.SizeDelta = new Vector2(30f, -28f);
        track.RectTransform.AnchoredPosition = new Vector2(-14f, 0f);
        Scrollbar bar = track.GameObject.AddComponent<Scrollbar>();
        Image handle = Panel(track.RectTransform, "Handle", Palette.InkSoft, UiSkin.Pill);
        bar.Handle = handle.RectTransform;
        bar.TargetGraphic = handle;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.VerticalScrollbar = bar;
        return scroll;
    }
}
