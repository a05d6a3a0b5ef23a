/*
 * Answers touches on the lamp in two separate ways. Press and release tween the object's scale
 * around initScale, which OnStart records. A tap sends out the particles and plays the click
 * animation on its own track, leaving the idle on track 0; isAnimating stays set until that
 * animation calls back.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>A lava lamp on the floor: it swells while pressed and bubbles over with a tap.</summary>
public sealed class LavaLampToy : InteractiveObject
{
    public const int IDLE_TRACK = 0;
    public const int CLICK_TRACK = 1;
    public const float PRESS_SCALE = 1.05f;
    public const float PRESS_TIME = 0.15f;

    /// <summary>Scene data.</summary>
    public LavaLampToyAnimations? animations { get; set; }

    public ParticleEmitter? particles { get; set; }

    public Vector3 initScale { get; private set; } = Vector3.One;

    public bool isAnimating { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        initScale = Transform.LocalScale;
        Vector3 at = Transform.Position;
        // Height follows from depth, so whatever Y the lamp was placed at is replaced here.
        Transform.Position = at with { Y = RoomRestrictions.GetYFromZ(at.Z) };
        animations?.PlayAnimation(LavaLampToyAnim.Idle, true, IDLE_TRACK);
    }

    protected override void Click(PointerEvent pointer)
    {
        // A tap during the bubbling starts it over: the particles and the click track are cleared
        // before both play again.
        if (isAnimating)
        {
            particles?.Stop();
            animations?.ResetTrack(CLICK_TRACK);
        }
        isAnimating = true;
        particles?.Play();
        animations?.PlayAnimation(LavaLampToyAnim.Click, CLICK_TRACK, () => isAnimating = false);
    }

    protected override void Press(PointerEvent pointer)
    {
        Tweens.Cancel(GameObject);
        // Aims at a multiple of initScale, not of the current scale, so quick repeated presses do
        // not add up.
        Tweens.Scale(GameObject, initScale * PRESS_SCALE, PRESS_TIME);
    }

    protected override void Release(PointerEvent pointer)
    {
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, initScale, PRESS_TIME).SetEase(Ease.OutBack);
    }
}
