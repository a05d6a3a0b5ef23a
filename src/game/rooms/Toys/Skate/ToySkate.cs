/*
 * Runs one ride on the skateboard. EndEquip switches off the rider's collider and starts the
 * board's animation and sound through BeginToyAnimation; BeginRemove ends both through
 * StopToyAnimation, and EndRemove switches the collider back on. The board's world pose is taken
 * once in OnCreate and put back when the animation is stopped.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Objects;

namespace Zephlings;

/// <summary>A skateboard: the rider stands on the board while it rolls to and fro.</summary>
public sealed class ToySkate : ToyBase
{
    public const string RIDE_STATE = "SkateboardAnim";
    public const string STILL_STATE = "Empty";

    /// <summary>The board; the snap point rides on it. Scene data.</summary>
    public Transform? skateboard { get; set; }

    public Vector3 skateStartPos { get; private set; }

    public Quaternion skateStartRot { get; private set; }

    /// <summary>
    /// Kept from BeginToyAnimation until StopToyAnimation, which needs it to stop this very sound
    /// and then clears it.
    /// </summary>
    public AudioSource? skateSound { get; private set; }

    protected override void OnCreate()
    {
        if (skateboard is not null)
        {
            skateStartPos = skateboard.Position;
            skateStartRot = skateboard.Rotation;
        }
        base.OnCreate();
    }

    public override void EndEquip()
    {
        base.EndEquip();
        if (animal?.sphereCollider is Engine.Physics.SphereCollider body) body.Enabled = false;
        BeginToyAnimation();
        animal?.PlayAnimation(Animations.Skate, false, Direction.Right, false, true);
        animal?.PlayAnimation(Animations.Idle, true, Direction.Right, true, true);
    }

    public override void BeginToyAnimation()
    {
        animator?.Play(RIDE_STATE);
        skateSound = SoundController.PlaySound(Sounds.SkateboardRide, 1f, true, Transform.Position.X);
    }

    public override void BeginRemove()
    {
        base.BeginRemove();
        StopToyAnimation();
    }

    public override void StopToyAnimation()
    {
        animator?.Play(STILL_STATE);
        if (skateSound is not null) SoundController.StopSound(skateSound);
        skateSound = null;
        // With no board, OnCreate recorded no pose, so there is nothing to restore.
        if (skateboard is null) return;
        // Playing the still state is followed by an explicit reset, so the board does not stay
        // where the ride left it.
        skateboard.Position = skateStartPos;
        skateboard.Rotation = skateStartRot;
    }

    public override void EndRemove()
    {
        if (animal?.sphereCollider is Engine.Physics.SphereCollider body) body.Enabled = true;
        base.EndRemove();
    }
}
