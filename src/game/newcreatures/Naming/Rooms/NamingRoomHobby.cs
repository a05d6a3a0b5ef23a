/*
 * Shows a hobby's icon on a wall display and swaps it with a sliding reveal. Two renderers share
 * the spot: hobbySr1 shows the settled icon, and hobbySr2 shows the new one only where the mask
 * window uncovers it. ChangeHobby lights the display, slides the window down over the new icon,
 * then copies that icon to hobbySr1 and sends the window back, ready for the next change.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Utility;

namespace Zephlings;

/// <summary>The hobby's room: the hobby's icon on a display; a new one slides in behind a mask while the display lights up.</summary>
public sealed class NamingRoomHobby : NamingRoom
{
    public const float LIGHT_TIME = 0.1f;
    public const float SLIDE_TIME = 1f;
    public const float SLIDE_DEPTH = 3f;
    public const float HOLD_TIME = 0.3f;
    public const float SFX_VOLUME = 0.5f;

    /// <summary>Scene data.</summary>
    public SpriteRenderer? hobbySr1 { get; set; }

    public SpriteRenderer? hobbySr2 { get; set; }

    public SpriteRenderer? displaySr { get; set; }

    public OnOffColor hobbyColor { get; set; }

    public OnOffColor displayColor { get; set; }

    public GameObject? mask { get; set; }

    public AudioClip? sfx { get; set; }

    public Vector3 initMaskPos { get; private set; }

    protected override void OnCreate()
    {
        if (hobbySr1 is not null)
        {
            hobbySr1.Sprite = null;
            hobbySr1.Color = hobbyColor.off;
        }
        if (hobbySr2 is not null)
        {
            hobbySr2.Sprite = null;
            hobbySr2.Color = hobbyColor.on;
        }
        if (displaySr is not null) displaySr.Color = displayColor.off;
        // Both ends of the slide are reckoned from this position, so the mask must be in its
        // resting place before the room is created.
        if (mask is not null) initMaskPos = mask.Transform.LocalPosition;
    }

    /// <summary>
    /// Sets both renderers with no animation; the masked one stays out of sight while the window is
    /// at rest.
    /// </summary>
    public void InitHobby(HobbyData data)
    {
        if (hobbySr1 is not null) hobbySr1.Sprite = data.icon;
        if (hobbySr2 is not null) hobbySr2.Sprite = data.icon;
    }

    public void PlayEffect(HobbyData data, float delay)
    {
        StopAllRoutines();
        // A tint from the stopped routine could still be running and would compete with the new
        // one for the same colour.
        if (hobbySr1 is not null) Tweens.Cancel(hobbySr1.GameObject);
        if (displaySr is not null) Tweens.Cancel(displaySr.GameObject);
        StartRoutine(ChangeHobby(data.icon, delay));
    }

    private IEnumerator ChangeHobby(Sprite? icon, float delay)
    {
        if (delay > 0f) yield return Yielder.Wait(delay);
        Tint(displaySr, displayColor.on);
        Tint(hobbySr1, hobbyColor.on);
        // Matches the length of the tint, so the display is fully lit before the slide starts.
        // After the delay, the change takes 0.1 + 1 + 0.3 seconds, then 0.1 to dim.
        yield return Yielder.Wait(LIGHT_TIME);
        if (hobbySr2 is not null) hobbySr2.Sprite = icon;
        if (mask is not null)
        {
            SoundController.PlaySound(sfx, true, mask.Transform.Position.X, SFX_VOLUME);
            Tweens.MoveLocalY(mask, initMaskPos.Y - SLIDE_DEPTH, SLIDE_TIME);
        }
        yield return Yielder.Wait(SLIDE_TIME);
        // Must come before the mask returns: once the window leaves, hobbySr2 is hidden and the
        // old icon would show again.
        if (hobbySr1 is not null) hobbySr1.Sprite = icon;
        if (mask is not null)
        {
            Tweens.Cancel(mask);
            mask.Transform.LocalPosition = initMaskPos;
        }
        yield return Yielder.Wait(HOLD_TIME);
        Tint(displaySr, displayColor.off);
        Tint(hobbySr1, hobbyColor.off);
    }

    /// <summary>
    /// Replaces the whole colour with white at this alpha, not just the alpha of the present tint.
    /// </summary>
    public void UpdateHobbyAlpha(float alpha)
    {
        if (hobbySr1 is not null) hobbySr1.Color = Color.White.WithAlpha(alpha);
    }

    private static void Tint(SpriteRenderer? renderer, Color to)
    {
        if (renderer is not null) Tweens.Color(renderer.GameObject, to, LIGHT_TIME);
    }
}
