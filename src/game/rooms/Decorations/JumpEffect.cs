/*
 * Plays a hop as three timed steps: crouch, rise and fall. PlayEffect starts Jump as a routine and
 * keeps it in jumping, which blocks another start until the routine clears it. The hop's height
 * and the final scale come from initPos and initScale, recorded in OnCreate.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A decoration that crouches, hops up stretched and lands with a bounce; a press during a hop is ignored.</summary>
public sealed class JumpEffect : ItemEffect
{
    public const float CROUCH_TIME = 0.1f;

    /// <summary>Scene data.</summary>
    public Vector2 scaleDownBeforeJump { get; set; } = Vector2.One;

    public float scaleDownTime { get; set; } = 0.1f;

    public float jumpHeight { get; set; } = 0.4f;

    public float jumpTime { get; set; } = 0.2f;

    public Vector2 scaleUpDuringJump { get; set; } = Vector2.One;

    public float fallDownTime { get; set; } = 0.15f;

    public Ease fallDownEasing { get; set; } = Ease.OutBounce;

    public Vector3 initScale { get; private set; }

    public Vector3 initPos { get; private set; }

    public bool IsJumping => jumping is not null;

    private Routine? jumping;

    protected override void OnCreate()
    {
        initScale = Transform.LocalScale;
        initPos = Transform.LocalPosition;
    }

    public override void PlayEffect()
    {
        if (jumping is null) jumping = StartRoutine(Jump());
    }

    private IEnumerator Jump()
    {
        // The tween lasts CROUCH_TIME but the wait below lasts scaleDownTime; a shorter wait would
        // start the stretch before the crouch is done.
        Tweens.Scale(GameObject, Squashed(scaleDownBeforeJump), CROUCH_TIME);
        yield return new WaitForSeconds(scaleDownTime);
        Tweens.MoveLocalY(GameObject, initPos.Y + jumpHeight, jumpTime).SetEase(Ease.InSine);
        Tweens.Scale(GameObject, Squashed(scaleUpDuringJump), jumpTime).SetEase(Ease.InSine);
        yield return new WaitForSeconds(jumpTime);
        Tweens.MoveLocalY(GameObject, initPos.Y, fallDownTime).SetEase(fallDownEasing);
        Tweens.Scale(GameObject, initScale, fallDownTime).SetEase(fallDownEasing);
        yield return new WaitForSeconds(fallDownTime);
        // Without this, every later press would be ignored.
        jumping = null;
    }

    /// <summary>
    /// Replaces X and Y outright instead of multiplying initScale, so callers pass values with the
    /// object's own scale already in them.
    /// </summary>
    private Vector3 Squashed(Vector2 by) => new(by.X, by.Y, initScale.Z);
}
