/*
 * Spreads one favourite colour over the room's displays and lamps. InitColor applies it without
 * blending, while PlayEffect runs the same two setters animated, after an optional delay. Both
 * record the colour in lastColor, which PlayEffect checks to ignore a repeat.
 */
using System.Collections;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>The favourite colour's room: lava lamps and colour displays in shades of the colour; a new one blends in.</summary>
public sealed class NamingRoomColor : NamingRoom
{
    public const float MAX_DISPLAY_DELAY = 0.2f;
    public const float LARGE_DISPLAY_SCALE = 2.4f;

    /// <summary>Scene data.</summary>
    public List<ColorDisplay> colorDisplays { get; set; } = new();

    public List<LavaLamp> lavaLamps { get; set; } = new();

    /// <summary>
    /// Set when a change is requested, not when it shows, so a repeat during the delay is ignored
    /// too.
    /// </summary>
    public FavoriteColor lastColor { get; private set; }

    public void InitColor(FavoriteColorData data)
    {
        lastColor = data.colorType;
        SetColorDisplays(data.brushGradient, false);
        SetLavaLamps(data, false);
    }

    public void PlayEffect(FavoriteColorData data, float delay)
    {
        if (data.colorType == lastColor) return;
        lastColor = data.colorType;
        // Drops a change still waiting out its delay, so an older colour cannot land after the
        // newer one.
        StopAllRoutines();
        StartRoutine(ShowEffects(data, delay));
    }

    private IEnumerator ShowEffects(FavoriteColorData data, float delay)
    {
        if (delay > 0f) yield return Yielder.Wait(delay);
        SetColorDisplays(data.brushGradient, true);
        SetLavaLamps(data, true);
    }

    /// <summary>
    /// Each display draws its own point on the gradient and its own delay, so shades and timing
    /// differ. Scales 2.8 and 3 pass as large, 2.2 does not.
    /// </summary>
    public void SetColorDisplays(Gradient gradient, bool animate)
    {
        foreach (ColorDisplay display in colorDisplays)
            display.SetColor(gradient.Evaluate(RandomSource.Value), RandomSource.Range(0f, MAX_DISPLAY_DELAY), display.Transform.LocalScale.X > LARGE_DISPLAY_SCALE, animate);
    }

    public void SetLavaLamps(FavoriteColorData data, bool animate)
    {
        foreach (LavaLamp lamp in lavaLamps) lamp.SetColor(data, animate);
    }
}
