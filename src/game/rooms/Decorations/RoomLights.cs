/*
 * Darkens a scene by fading an overlay between transparent and the alpha it had at creation.
 * Showing and hiding both drive the overlay through FadeTo, while each spotlight runs its own
 * fade. The two flags mark a fade in progress, not the resting state, so a repeated call during
 * the same fade is ignored.
 */
using System.Collections.Generic;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A dark overlay with spotlights that fade with it, for a scene that puts something in the limelight.</summary>
public sealed class RoomLights : Engine.Objects.Behaviour
{
    public const float SHOW_TIME = 0.5f;
    public const float HIDE_TIME = 0.3f;

    /// <summary>Scene data.</summary>
    public SpriteRenderer? overlay { get; set; }

    public List<RoomSpotlight> lights { get; set; } = new();

    public Color initColor { get; private set; }

    public int tweenId { get; private set; }

    public bool isShowing { get; private set; }

    public bool isHiding { get; private set; }

    private float Alpha => overlay?.Color.A ?? 0f;

    protected override void OnCreate()
    {
        // Must be read before SetAlpha(0f): afterwards the alpha would be 0 and showing would fade
        // to nothing.
        initColor = overlay?.Color ?? Color.Black;
        SetAlpha(0f);
    }

    public void SetAlpha(float value)
    {
        if (overlay is not null) overlay.Color = initColor.WithAlpha(value);
    }

    public void ShowOverlay(float time)
    {
        if (isShowing) return;
        isShowing = true;
        isHiding = false;
        FadeTo(initColor.A, time, 0f, () => isShowing = false);
        foreach (RoomSpotlight light in lights) light.Show(time, 0f);
    }

    /// <summary>The overlay waits <paramref name="delay"/> seconds; the spotlights fade at once.</summary>
    public void HideOverlay(float time, float delay)
    {
        if (isHiding) return;
        isShowing = false;
        isHiding = true;
        FadeTo(0f, time, delay, () => isHiding = false);
        foreach (RoomSpotlight light in lights) light.Hide(time);
    }

    /// <summary>
    /// Moves only the overlay; the spotlights keep their brightness.
    /// </summary>
    public void ShowOverlayInstantly()
    {
        Tweens.Cancel(tweenId);
        isHiding = false;
        SetAlpha(initColor.A);
        isShowing = false;
    }

    private void FadeTo(float alpha, float time, float delay, System.Action done)
    {
        // The new fade starts from the present alpha, so a hide that interrupts a show at 0.4 runs
        // from 0.4 to 0.
        Tweens.Cancel(tweenId);
        tweenId = Tweens.Value(GameObject, Alpha, alpha, time, SetAlpha).SetDelay(delay).OnComplete(done).Id;
    }
}
