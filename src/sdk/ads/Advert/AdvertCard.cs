/*
 * Builds and updates the card of a simulated advert entirely from code, with sizes, colours and
 * fixed texts taken from AdvertLook. Build makes the canvas, puts the component on it, and keeps
 * references to the parts that change later or that a caller needs. The card runs no clock of its
 * own: the remaining time is passed in through ShowRemaining, and ShowFinished switches it to its
 * final look. Box, Line and Text are the helpers that create the images and labels.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Lumbrix;

/// <summary>
/// The plain full-screen card a simulated network shows as its advert: who shows it, the ad type and the place,
/// a count-down, and a big close button.
/// </summary>
public sealed class AdvertCard : Behaviour
{
    /// <summary>Frame lengths add up with a little float error; a whole second reached should read as reached.</summary>
    public const float COUNT_SLACK = 0.001f;

    public Canvas? canvas;
    public Label? network_label;
    public Label? type_label;
    public Label? location_label;
    public Label? countdown_label;
    public Label? caption_label;
    public Image? dial;
    /// <summary>
    /// Build attaches no click handler to it, so what closing does is decided by whoever holds the
    /// card.
    /// </summary>
    public Button? close_button;

    public static AdvertCard Build(AdvertRequest _request) => GameObject.Construct(() =>
    {
        Canvas canvas = Canvas.Create(AdvertLook.CANVAS_NAME, AdvertLook.SORT_ORDER);
        canvas.ReferenceResolution = AdvertLook.REFERENCE;
        // The canvas object carries the card and all its parts, so keeping this one object lets
        // the whole advert outlast a scene change.
        GameObject.KeepAcrossLoads(canvas.GameObject);
        AdvertCard card = canvas.GameObject.AddComponent<AdvertCard>();
        card.canvas = canvas;
        Image backdrop = RectTransform.Create("Backdrop", canvas.Transform).Stretch().GameObject.AddComponent<Image>();
        backdrop.Color = AdvertLook.BACKDROP;
        Image panel = Box(canvas.Transform, "Panel", Sprite(AdvertLook.PANEL_RADIUS, AdvertLook.PANEL, AdvertLook.PANEL_EDGE));
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, AdvertLook.PANEL_SIZE);
        Line(panel.Transform, "Tag", AdvertLook.TAG, 30f, AdvertLook.TAG_TEXT, AdvertLook.SOFT_INK);
        card.network_label = Line(panel.Transform, "Network", _request.network, 78f, AdvertLook.NETWORK_TEXT, AdvertLook.INK);
        card.type_label = Line(panel.Transform, "AdType", _request.ad_type, 132f, AdvertLook.TYPE_TEXT, AdvertLook.INK);
        card.location_label = Line(panel.Transform, "Location", _request.location, 172f, AdvertLook.LOCATION_TEXT, AdvertLook.SOFT_INK);
        card.dial = Box(panel.Transform, "Dial", Dial(AdvertLook.DIAL));
        // Box sets its images to sliced, which suits the stretched rounded panels; the dial is a
        // plain circle, so it is set back to simple.
        card.dial.Type = ImageType.Simple;
        card.dial.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(AdvertLook.DIAL_SIZE));
        card.countdown_label = Text(card.dial.Transform, "Countdown", "", AdvertLook.DIAL_TEXT, AdvertLook.INK);
        card.countdown_label.RectTransform.Stretch();
        card.caption_label = Text(panel.Transform, "Caption", AdvertLook.SECONDS_LEFT, AdvertLook.CAPTION_TEXT, AdvertLook.SOFT_INK);
        card.caption_label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(AdvertLook.PANEL_SIZE.X - 40f, 40f));
        Image close = Box(canvas.Transform, "Close", Sprite(AdvertLook.CLOSE_RADIUS, AdvertLook.CLOSE_FACE, AdvertLook.CLOSE_EDGE));
        close.RectTransform.Place(Vector2.One, -AdvertLook.CLOSE_MARGIN, AdvertLook.CLOSE_SIZE);
        card.close_button = close.GameObject.AddComponent<Button>();
        Text(close.Transform, "Text", AdvertLook.CLOSE, AdvertLook.CLOSE_TEXT, AdvertLook.INK).RectTransform.Stretch();
        // Fills the count-down label, which was created empty, so the card shows the full time
        // before the first update from outside.
        card.ShowRemaining(_request.countdown_seconds);
        return card;
    });

    /// <summary>Whole seconds, rounded up, so the dial reads 0 only once the count-down is over.</summary>
    public void ShowRemaining(float _seconds)
    {
        // The slack is taken off before rounding up: 4.0005 becomes 3.9995 and reads 4, where
        // plain rounding up would read 5. Max keeps zero and negative times at 0. The invariant
        // culture keeps the number's format independent of the device's language.
        if (countdown_label != null)
            countdown_label.Text = ((int)MathF.Ceiling(MathF.Max(0f, _seconds - COUNT_SLACK))).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowFinished()
    {
        // Forces the dial to 0 whatever was shown last, then changes the caption and the dial's
        // colour. Nothing here turns those two back, so a later ShowRemaining would change only
        // the number.
        ShowRemaining(0f);
        if (caption_label != null) caption_label.Text = AdvertLook.THANKS;
        if (dial != null) dial.Sprite = Dial(AdvertLook.DIAL_DONE);
    }

    private static Sprite Sprite(int _radius, Color _fill, Color _edge) => ShapeTextures.RoundedRect(_radius, _fill, AdvertLook.EDGE_WIDTH, _edge);

    /// <summary>
    /// The circle is made from a radius, so the dial's size is halved; the cast drops any fraction.
    /// </summary>
    private static Sprite Dial(Color _fill) => ShapeTextures.Circle((int)(AdvertLook.DIAL_SIZE / 2f), _fill);

    private static Image Box(Transform _parent, string _name, Sprite _sprite)
    {
        RectTransform rect = RectTransform.Create(_name, _parent);
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = _sprite;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// Here _top is the distance down from the panel's top edge, hence the minus sign below. The
    /// box is 14 units taller than the font size and 40 narrower than the panel.
    /// </summary>
    private static Label Line(Transform _panel, string _name, string _text, float _top, float _size, Color _color)
    {
        Label label = Text(_panel, _name, _text, _size, _color);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -_top), new Vector2(AdvertLook.PANEL_SIZE.X - 40f, _size + 14f));
        return label;
    }

    private static Label Text(Transform _parent, string _name, string _text, float _size, Color _color)
    {
        RectTransform rect = RectTransform.Create(_name, _parent);
        Label label = rect.GameObject.AddComponent<Label>();
        label.Text = _text;
        label.FontSize = _size;
        label.Color = _color;
        label.Alignment = TextAlignment.Center;
        // Network and place names come from the request, so markup is switched off and they appear
        // literally.
        label.RichText = false;
        label.Wrap = false;
        // Labels take no pointer hits, so the text stretched over the close button does not catch
        // the press meant for it.
        label.RaycastTarget = false;
        return label;
    }
}
