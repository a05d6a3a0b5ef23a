/*
 * Recolours a shape at once or with a delayed fade, and works out its shadow's colour from it.
 * SetColor either writes the colour directly or starts SetColorAfterDelay, which waits, plays the
 * tap animation and then tweens. Both paths go through UpdateShadowColor, so the shadow follows
 * each colour that the shape takes.
 */
using System;
using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>A coloured shape of the colour room with a darker shadow kept in step; a tap plays its animation.</summary>
public class ColorDisplay : Behaviour
{
    public const float SHADOW_SATURATION = 0.3f;
    public const float SHADOW_DARKEN = 0.6f;
    public const float MIN_VOLUME = 0.4f;
    public const float MAX_VOLUME = 0.8f;

    /// <summary>Scene data.</summary>
    public SpriteRenderer? sr { get; set; }

    public SpriteRenderer? srShadow { get; set; }

    public Color shadowTint { get; set; } = Color.Black;

    public float tintPercentage { get; set; } = 0.5f;

    public StateAnimator? animator { get; set; }

    public string animName { get; set; } = "";

    public float colorChangeTime { get; set; } = 0.5f;

    public AudioClip? sfx { get; set; }

    protected override void OnCreate()
    {
        if (sr is not null) UpdateShadowColor(sr.Color);
    }

    /// <summary>More saturated, much darker, and its hue pulled toward the shadow tint by <see cref="tintPercentage"/>.</summary>
    public static Color ShadowOf(Color c, Color shadowTint, float tintPercentage)
    {
        Hsv hsv = Hsv.Of(c);
        float h = hsv.H * (1f - tintPercentage) + tintPercentage * Hsv.Of(shadowTint).H;
        // Saturation and value are clamped to 0 to 1: S 0.8 becomes 1, V 0.9 becomes 0.3, and a V
        // of 0.6 or less gives black. Alpha is kept.
        return new Hsv(h, Math.Clamp(hsv.S + SHADOW_SATURATION, 0f, 1f), Math.Clamp(hsv.V - SHADOW_DARKEN, 0f, 1f)).ToColor(c.A);
    }

    public void UpdateShadowColor(Color c)
    {
        if (srShadow is not null) srShadow.Color = ShadowOf(c, shadowTint, tintPercentage);
    }

    public void SetColor(Color c, float delay, bool playSfx, bool animate)
    {
        if (animate)
        {
            StartRoutine(SetColorAfterDelay(c, delay, playSfx));
            return;
        }
        if (sr is null) return;
        // A fade still running would overwrite the new colour on its next step.
        Tweens.Cancel(sr.GameObject);
        sr.Color = c;
        UpdateShadowColor(c);
    }

    private IEnumerator SetColorAfterDelay(Color c, float delay, bool playSfx)
    {
        if (delay > 0f) yield return Yielder.Wait(delay);
        // Played before the renderer check, so a display without a shape still animates.
        PlayAnimation(playSfx);
        if (sr is null) yield break;
        Tweens.Cancel(sr.GameObject);
        // The tween's steps use this local, so they keep writing to the renderer they began with
        // even if sr is set to another.
        SpriteRenderer shape = sr;
        Tweens.Value(shape.GameObject, shape.Color, c, colorChangeTime, step =>
        {
            shape.Color = step;
            // Derived anew from each in-between colour, so the shadow needs no tween of its own.
            UpdateShadowColor(step);
        }).SetEase(Ease.InSine);
    }

    public void PlayAnimation(bool playSfx)
    {
        // Without an animator the sound is skipped too.
        if (animator is null) return;
        if (sfx is not null && playSfx)
            SoundController.PlaySound(sfx, true, Transform.Position.X, RandomSource.Range(MIN_VOLUME, MAX_VOLUME), 1f, 1f, 20f);
        animator.Play(animName);
    }

    protected override void OnTap(PointerEvent pointer) => PlayAnimation(true);
}
