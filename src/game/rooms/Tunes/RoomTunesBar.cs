/*
 * Builds the tunes bar's widgets in code and returns the TunesBar component that drives them.
 * Build makes the pill, the note and the count label, then hangs the behaviour, button, canvas
 * group and tweens on the pill's own object and hands them to the bar. Flash prepares one colour
 * tween for the pill and one for the note.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The tunes bar under the coin bar: a lilac pill with a big twinkling note and the count.</summary>
public static class RoomTunesBar
{
    public static readonly Vector2 SIZE = new(280f, 128f);
    public static readonly Vector2 NOTE = new(112f, 128f);
    public const int FLASHES = 2;
    public const float PULSE = 0.12f;

    /// <summary>The bar hangs from the top right corner at <paramref name="offset"/>; it starts hidden.</summary>
    public static TunesBar Build(RectTransform parent, Vector2 offset)
    {
        Image face = UiBuilder.Panel(parent, "TunesBar", Palette.Lavender, UiSkin.Outlined);
        RectTransform card = face.RectTransform;
        card.Place(Vector2.One, offset, SIZE);
        card.Pivot = new Vector2(0.5f);
        // The pivot sits in the middle so that the bar scales about its centre; half the size is
        // taken off to keep the top right corner at the offset. An offset of (0, 0) puts the
        // centre at (-140, -64).
        card.AnchoredPosition = offset - SIZE / 2f;
        Image note = UiBuilder.Panel(card, "Note", Color.White, TunesArt.NoteFrames()[0]);
        note.Type = ImageType.Simple;
        note.RaycastTarget = false;
        note.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(6f, 4f), NOTE);
        Label count = UiBuilder.Text(card, "Count", "0", UiSkin.TITLE_SIZE * 0.9f, Engine.Text.TextAlignment.Right);
        count.Color = Color.White;
        count.RectTransform.Stretch();
        // The left inset is 112 + 10 = 122 and the right one 30, which leaves the digits 128 of
        // the bar's 280 units, clear of the note.
        count.RectTransform.OffsetMin = new Vector2(NOTE.X + 10f, 0f);
        count.RectTransform.OffsetMax = new Vector2(-30f, 0f);

        TunesBar bar = card.GameObject.AddComponent<TunesBar>();
        bar.tunesCountText = count;
        bar.barButton = card.GameObject.AddComponent<Button>();
        bar.canvasGroup = card.GameObject.AddComponent<CanvasGroup>();
        bar.lerpColor = Flash(face, null);
        bar.lerpColorIcon = Flash(null, note);
        LerpScale pulse = card.GameObject.AddComponent<LerpScale>();
        pulse.scaleIncrease = PULSE;
        pulse.lerpCount = FLASHES;
        bar.lerpScale = pulse;
        card.GameObject.SetActive(false);
        return bar;
    }

    private static LerpColor Flash(Image? face, Image? icon)
    {
        // Callers pass exactly one image; two nulls would fail on the next line.
        Image target = (face ?? icon)!;
        LerpColor flash = target.GameObject.AddComponent<LerpColor>();
        flash.image = target;
        // The resting colour is read here, so the image must have its final colour before this
        // call.
        flash.startColor = target.Color;
        flash.endColor = Palette.Cherry;
        flash.lerpCount = FLASHES;
        return flash;
    }
}
