using System;
using System.Numerics;
using Engine.Loop;
using Engine.Platform;
using Engine.Tweens;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    public const float ARRIVAL_DISTANCE = 0.15f;
    public const float BALL_INTEREST_DISTANCE = 4f;
    public const float MIN_SCRIPTED_SPEED = 0.1f;
    public const float FALL_LIMIT = -5f;
    public const float FALL_RECOVERY_DEPTH = 1f;
    public const string STUCK_MESSAGE = "stuck lol";

    /// <summary>Within this floor distance of its destination a walker slows down, to no less than <see cref="MIN_APPROACH_PUSH"/> of its push.</summary>
    public const float APPROACH_DISTANCE = 1f;
    public const float MIN_APPROACH_PUSH = 0.3f;

    /// <summary>The walk cycle follows the body's speed within these shares of its full pace, so feet do not slide.</summary>
    public const float MIN_PACE = 0.35f;
    public const float MAX_PACE = 1.2f;

    private float walkTrackSpeed = 1f;

    /// <summary>The creature's point on the floor: (x, depth).</summary>
    public Vector2 FloorPoint => new(Transform.Position.X, Transform.Position.Z);

    /// <summary>
    /// A scripted walk under physics to <paramref name="targetPos"/>. Under manual control the creature stops there and
    /// <paramref name="callback"/> runs; otherwise it goes on living when it arrives.
    /// </summary>
    public void ForceMoveToTarget(Vector3 targetPos, Action? callback, float speedMultiplier)
    {
        ClearJump();
        interact_type = InteractionTypes.None;
        checkForObjectsInPath = false;
        forceMoveAction = callback;
        isMovingByForce = true;
        SetStateDirectly(AnimalState.Walking);
        BeginScriptedMove(targetPos, speedMultiplier);
        timer = 0f;
        StartPhysicalMove(speedMultiplier * WALK_TRACK_SPEED, Animations.WalkDirectionalRandom, ScriptedFacing(targetPos), true);
    }

    /// <summary>A scripted move by a tween, taking 1 / <paramref name="speedMultiplier"/> seconds; the creature stays scripted until <see cref="EndManualControl"/>.</summary>
    public void ForceMoveToTargetNoPhysics(Vector3 targetPos, Action? callback, float speedMultiplier)
    {
        speedMultiplier = MathF.Max(speedMultiplier, MIN_SCRIPTED_SPEED);
        forceMoveAction = null;
        JumpSetup = false;
        isMovingByForce = true;
        jumpState = JumpState.Neutral;
        BeginScriptedMove(targetPos, speedMultiplier);
        Toggle2DPhysics(false, slide);
        IsKinematic = true;
        Tween move = Tweens.Move(GameObject, targetPos, 1f / speedMultiplier);
        if (callback is not null) move.OnComplete(callback);
        PlayAnimation(Animations.WalkDirectionalRandom, true, ScriptedFacing(targetPos), false, false);
        animController?.TrackMovement?.setTimeScale(speedMultiplier * WALK_TRACK_SPEED);
    }

    /// <summary>The creature stops living by itself and stands still until scripts move it or <see cref="EndManualControl"/>.</summary>
    public void TakeManualControl()
    {
        ClearJump();
        interact_type = InteractionTypes.None;
        isManualControl = true;
        SetStateDirectly(AnimalState.SecondRoomTutorialAfk);
        walkingDistance = 0f;
        destination = FloorPoint;
        IsKinematic = true;
    }

    public void EndManualControl()
    {
        isMovingByForce = false;
        isManualControl = false;
        SetState(AnimalState.Walking);
    }

    /// <summary>
    /// Leaves for <paramref name="targetRoom"/>: the main room, the arcade and naming take the creature as the next
    /// scene's selection (the caller changes scene), the basketball court lets it walk on and calls back, and no
    /// room at all removes it.
    /// </summary>
    public void BeginTeleportingToRoom(RoomType targetRoom, Action? callback)
    {
        if (targetRoom == BaseRoomController.GetRoomType()) return;
        SetStateDirectly(AnimalState.TeleportingToRoom);
        var selection = new AnimalSelectionData { selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(type), selectedUnicornType = type };
        switch (targetRoom)
        {
            case RoomType.Main or RoomType.Arcade or RoomType.Naming:
                AnimalSelection.SetSelectedAnimal(selection);
                break;
            case RoomType.Basketball:
                SetState(AnimalState.Walking);
                callback?.Invoke();
                break;
            case RoomType.Undefined:
                Engine.Objects.GameObject.Destroy(GameObject);
                break;
        }
    }

    private void BeginScriptedMove(Vector3 targetPos, float speedMultiplier)
    {
        start = lastPos = FloorPoint;
        walkingDistance = 0f;
        destination = new Vector2(targetPos.X, targetPos.Z);
        runForce = moveForce * speedMultiplier;
    }

    private Direction ScriptedFacing(Vector3 targetPos) => targetPos.X <= Transform.Position.X ? Direction.Left : Direction.Right;

    /// <summary>Ball interest, then arrival while walking; false when the rest of the frame is skipped.</summary>
    private bool UpdateMovement()
    {
        FollowBall();
        if (State is not (AnimalState.Walking or AnimalState.Dizzy)) return true;
        if (ignoreCollisionTimer >= 0f) ignoreCollisionTimer -= Time.DeltaTime;
        if (Vector2.Distance(FloorPoint, destination) > ARRIVAL_DISTANCE)
        {
            PaceWalkCycle();
            return true;
        }
        if (isManualControl)
        {
            if (!isMovingByForce) return false;
            isMovingByForce = false;
            forceMoveAction?.Invoke();
            SetStateDirectly(AnimalState.SecondRoomTutorialAfk);
            IsKinematic = true;
            return false;
        }
        isMovingByForce = false;
        SelectRandomState(walkOrWait);
        return true;
    }

    /// <summary>The walk cycle speeds up as the body gathers speed and slows as it eases into its stop.</summary>
    private void PaceWalkCycle()
    {
        if (rb is null || rb.IsKinematic || runForce <= 0f) return;
        // The steady speed of a push against the floor's drag, as the physics step applies both.
        float full = runForce * (1f + moveDrag * Time.FixedDeltaTime) / (rb.Mass * moveDrag);
        Vector3 v = rb.Velocity;
        float pace = Math.Clamp(new Vector2(v.X, v.Z).Length() / full, MIN_PACE, MAX_PACE);
        animController?.TrackMovement?.setTimeScale(walkTrackSpeed * pace);
    }

    /// <summary>A walk that makes too little progress in <see cref="walkStuckTimeout"/> starts over elsewhere; a scripted one ends where the creature stands.</summary>
    private void CheckIfStuck()
    {
        if (State != AnimalState.Walking)
        {
            walkingDistance = 0f;
            walkingTime = 0f;
            return;
        }
        walkingTime += Time.DeltaTime;
        if (walkingTime <= walkStuckTimeout) return;
        float d = Vector2.Distance(lastPos, destination);
        if (walkingDistance > 0f && walkingDistance - d < walkStuckSpeedThreshold)
        {
            if (isMovingByForce)
            {
                Log.Info(STUCK_MESSAGE);
                destination = FloorPoint;
            }
            else SetState(AnimalState.Walking);
            d = 0f;
        }
        walkingDistance = d;
        walkingTime = 0f;
    }

    /// <summary>In the main room, a thrown ball draws creatures close by until its interest runs out.</summary>
    private void FollowBall()
    {
        ToyBall? ball = World.Instance?.ball;
        if (!interestedInBall)
        {
            if (State is not (AnimalState.Walking or AnimalState.Waiting) || !Near(ball)) return;
            SetState(AnimalState.Walking);
            interestedInBall = true;
            return;
        }
        if (!Near(ball))
        {
            interestedInBall = false;
            return;
        }
        Vector3 at = ball!.Transform.Position;
        float x = Transform.Position.X;
        bool otherSide = MathF.Sign(at.X - x) != MathF.Sign(destination.X - x);
        destination = new Vector2(at.X, at.Z);
        if (otherSide) PlayAnimation(Animations.WalkDirectionalRandom, true, at.X < x ? Direction.Left : Direction.Right, false, false);
    }

    private bool Near(ToyBall? ball) =>
        ball is not null && Engine.Objects.EngineObject.Exists(ball) && ball.interestTimer > 0f
        && Vector3.Distance(ball.Transform.Position, Transform.Position) < BALL_INTEREST_DISTANCE;

    /// <summary>A creature that fell out of the room comes back onto the floor at the same x.</summary>
    private void RecoverFromFall()
    {
        Vector3 p = Transform.Position;
        if (p.Y >= FALL_LIMIT) return;
        Transform.Position = new Vector3(p.X, RoomRestrictions.GetYFromZ(FALL_RECOVERY_DEPTH), FALL_RECOVERY_DEPTH);
        if (rb is not null) rb.Velocity = Vector3.Zero;
    }
}
