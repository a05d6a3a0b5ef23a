using System.Numerics;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    /// <summary>Where the creature jumps back to when it leaves its bed.</summary>
    public Vector3 beginPos { get; set; }

    /// <summary>A creature dropped on a bed is already in the air: its jump in skips the squat.</summary>
    public void StartBedJumpInAir()
    {
        jumpState = JumpState.InAir;
        PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, false);
    }

    /// <summary>Progress of the current jump, 0 to 1; a bed sets it when it puts a sleeper straight down.</summary>
    public void SetJumpProgress(float progress) => jumpTime = progress;

    public void SetMovementTimeScale(float scale) => animController?.TrackMovement?.setTimeScale(scale);

    public void SetSphereTrigger(bool isTrigger)
    {
        if (sphereCollider is not null) sphereCollider.IsTrigger = isTrigger;
    }
}
