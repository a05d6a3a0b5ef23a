/*
 * Fades a lantern's lights in and out, for the snow effect and for the player's touch. ShowLight
 * and HideLight record the wanted state in isShowingLight, which Press and Release read to choose
 * the next fade. Fades run through FadeLight, which drives SetLightAlpha; lightFraction keeps the
 * strength reached, so a new fade starts from there without a jump.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// A lantern whose lights come on while it snows. A tap toggles a lit lantern; pressing an unlit one lights it
/// only while held.
/// </summary>
public class Lantern : InteractiveObject
{
    public const float PRESS_FADE_TIME = 0.2f;
    public const float PRESS_LIGHT_TIME = 0.5f;

    /// <summary>The lantern's body; scene data.</summary>
    public SpriteRenderer? lantern { get; set; }

    public SpriteRenderer? LanternSr => lantern;

    public SpriteRenderer[] lights { get; set; } = Array.Empty<SpriteRenderer>();

    public HorizontalParallax? parallax { get; set; }

    public float lightFraction { get; private set; }

    public List<Color> initColors { get; } = new();

    public int lightsTweenId { get; private set; }

    public bool isShowingLight { get; private set; }

    /// <summary>
    /// Set when a press puts out a lit lantern, so that the next press lights it lastingly through
    /// ShowLight, not just for the hold.
    /// </summary>
    public bool clickedOnLight { get; private set; }

    protected override void OnCreate()
    {
        foreach (SpriteRenderer light in lights) initColors.Add(light.Color);
        SetLightAlpha(0f);
        if (parallax is not null && Camera.Main is Camera cam) parallax.target = cam.Transform;
    }

    public virtual void SetLightAlpha(float value)
    {
        lightFraction = value;
        // Scales the recorded alpha, not the current one, so repeated fades don't wear it down: a
        // light of alpha 0.8 at value 0.5 gets 0.4.
        for (int i = 0; i < lights.Length; i++) lights[i].Color = initColors[i].WithAlpha(initColors[i].A * value);
    }

    public void ShowLight(float time, float delay)
    {
        isShowingLight = true;
        FadeLight(1f, time, delay);
    }

    public void HideLight(float time)
    {
        isShowingLight = false;
        FadeLight(0f, time, 0f);
    }

    protected override void Press(PointerEvent pointer)
    {
        if (isShowingLight)
        {
            HideLight(PRESS_FADE_TIME);
            clickedOnLight = true;
        }
        else if (clickedOnLight)
        {
            clickedOnLight = false;
            ShowLight(PRESS_LIGHT_TIME, 0f);
        }
        else if (lightFraction <= 0f) FadeLight(1f, PRESS_LIGHT_TIME, 0f);
    }

    protected override void Release(PointerEvent pointer)
    {
        // A light lit only for the hold leaves isShowingLight false, so letting go fades it out;
        // one relit through ShowLight stays.
        if (!isShowingLight) HideLight(PRESS_FADE_TIME);
    }

    protected override void Click(PointerEvent pointer) { }

    private void FadeLight(float to, float time, float delay)
    {
        Tweens.Cancel(lightsTweenId);
        lightsTweenId = Tweens.Value(GameObject, lightFraction, to, time, SetLightAlpha).SetDelay(delay).Id;
    }
}
