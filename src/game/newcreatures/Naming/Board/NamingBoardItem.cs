/*
 * Base for the board's area buttons: it holds the area, the selected flag and a two-image light.
 * Select and Deselect set the flag and fade the light through UpdateLedAlpha, and the flag in turn
 * blocks the tap and press handlers. Init must run before Area is used, and it leaves the button
 * unselected.
 */
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One area's button on the naming board, with a light that cross-fades on while it is selected; the selected one ignores touches.</summary>
public class NamingBoardItem : AnimatableButton
{
    public const float ANIMATE_TIME = 0.3f;

    /// <summary>Scene data: the light's two images and the area's label.</summary>
    public Image? displayOff { get; set; }

    public Image? displayOn { get; set; }

    public Label? text { get; set; }

    public int ledTweenId { get; private set; }

    public bool isSelected { get; protected set; }

    public NamingArea Area { get; private set; }

    public virtual void Init(NamingArea area)
    {
        Area = area;
        // Goes through the virtual method, so a subclass sets up its own unselected look here.
        Deselect(false);
        if (text is not null) text.Text = area == NamingArea.DressUp ? "Outfit" : area.ToString();
    }

    public virtual void Select()
    {
        isSelected = true;
        FadeLed(1f);
    }

    public virtual void Deselect(bool animate)
    {
        isSelected = false;
        if (animate) FadeLed(0f);
        else
        {
            // A fade still running would go on writing alpha after the light is put out.
            Tweens.Cancel(ledTweenId);
            UpdateLedAlpha(0f);
        }
    }

    public virtual void UpdateLedAlpha(float value)
    {
        UpdateAlpha(displayOn, value);
        // The two images mirror each other: at value 0.3 the lit one has alpha 0.3 and the unlit
        // one 0.7.
        UpdateAlpha(displayOff, 1f - value);
    }

    public static void UpdateAlpha(Image? image, float alpha)
    {
        // Writes white with the given alpha, so any tint on the image is replaced.
        if (image is not null) image.Color = Color.White.WithAlpha(alpha);
    }

    protected override void HandleTap()
    {
        if (!isSelected) base.HandleTap();
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (!isSelected) base.OnPress(pointer);
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        if (!isSelected) base.OnPressEnd(pointer);
    }

    private void FadeLed(float to)
    {
        Tweens.Cancel(ledTweenId);
        // Starts from the light's current alpha, so reversing a half-finished fade does not jump;
        // without a lit image it starts from 0.
        ledTweenId = Tweens.Value(GameObject, displayOn?.Color.A ?? 0f, to, ANIMATE_TIME, UpdateLedAlpha).Id;
    }
}
