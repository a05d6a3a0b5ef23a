using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// One creature of the basketball queue: it walks to its spot, rides the cannon, flies, and either scores (through
/// the basket's top, then onto the reward) and walks back into the queue, or misses, lies a moment and walks off.
/// </summary>
public sealed partial class BasketballBall : Behaviour
{
    public const string GROUND_NAME = "Ground";
    public const string BOARD_NAME = "board";
    public const string RIM_NAME = "rim";
    public const string BASKET_LARGE_NAME = "basketLarge";
    public const string REWARD_NAME = "reward";
    public const string CANNON_NAME = "Cannon";
    public const float GROUND_POSITION_Y = -9.5f;
    public const float FALLING_SEQUENCE_DURATION = 1.5f;
    public const float WALK_SECONDS_PER_UNIT = 0.125f;
    public const float QUEUE_SPACING = 1.8f;
    public const float WALK_DEPTH = -0.019f;
    public const float ROLL_DEGREES = 10f;
    public const float RIM_PUSH = 500f;
    public const float RIM_PUSH_RADIUS = 5f;

    /// <summary>
    /// A flight that cannot reach the floor (resting on the board or the cannon, or still going after the time
    /// limit) ends as a miss, so the next creature loads: slower than this many units a second for this long is at rest.
    /// </summary>
    public const float REST_SPEED = 0.2f;
    public const float REST_SECONDS = 1f;
    public const float FLIGHT_TIME_LIMIT = 10f;

    public GameObject? shadow { get; set; }
    public Rigidbody? rb { get; set; }
    public Collider? myCollider { get; set; }
    public PhysicsMaterial? ball { get; set; }
    public PhysicsMaterial? animal { get; set; }
    public Template? poofFX { get; set; }
    public float screenYPos { get; set; } = -10.61f;
    public float moveTime { get; set; } = 1f;

    public BasketballAnimalState state { get; private set; }
    public Transform? target { get; set; }
    public Vector3 screenLeftPos { get; private set; }
    public Vector3 screenRightPos { get; private set; }
    public Vector3 beginPos { get; private set; }
    public Vector3 startPos { get; private set; }
    public float moveTimer { get; private set; }
    public bool isClearShot { get; private set; }
    public bool isRewardTaken { get; private set; }
    public bool spawnPoofParticles { get; private set; }
    public Direction rotationDirection { get; private set; }
    public bool IsInitiated { get; private set; }

    public Action<Vector3>? OnClearShot { get; set; }
    public Action<BasketballBall>? OnRemoveFromStage { get; set; }
    public Action? OnMoveFromScreen { get; set; }
    public Action<BasketballBall>? OnLevelIncrease { get; set; }
    public Action<BasketballBall>? OnNextBallMount { get; set; }

    public GameObject? Shadow => shadow;
    public Rigidbody? RigidBody => rb;
    public Collider? Collider => myCollider;
    public BasketballAnimalState State => state;

    private bool OnFloor => Transform.LocalPosition.Y <= GROUND_POSITION_Y;

    private float flightTimer, restTimer;

    /// <summary>Where a shot creature stays: on the floor (or past its height, off the court), or at rest above it.</summary>
    private bool Settled => OnFloor || restTimer >= REST_SECONDS;

    protected override void OnCreate()
    {
        rb ??= GetComponent<Rigidbody>();
        myCollider ??= GetComponent<Collider>();
    }

    /// <summary>Off-screen points and first placement; the front creature (highest index) stands farthest out.</summary>
    public void InitOffSreenPosition(int index, float camWidth)
    {
        isClearShot = false;
        isRewardTaken = false;
        ReplaceOffScreen(index, camWidth);
    }

    /// <summary>The off-screen points follow a new view width; a shot in flight keeps its flags, so it still scores.</summary>
    public void ReplaceOffScreen(int index, float camWidth)
    {
        float z = Transform.Position.Z;
        screenLeftPos = new Vector3(-1f - camWidth - QUEUE_SPACING * index, screenYPos, z);
        screenRightPos = new Vector3(camWidth + 2f, screenYPos, z);
        switch (state)
        {
            case BasketballAnimalState.MoveOffScreen:
                // The walk goes on from where the creature is, not from where it got up.
                startPos = Transform.Position;
                moveTimer = 0f;
                moveTime = MathF.Abs(Transform.Position.X - screenRightPos.X) * WALK_SECONDS_PER_UNIT;
                break;
            case BasketballAnimalState.Removed:
                Place(screenLeftPos);
                break;
            case BasketballAnimalState.Init:
                Place(screenLeftPos);
                if (rb is not null) rb.Interpolate = true;
                state = BasketballAnimalState.Ready;
                break;
        }
        beginPos = screenLeftPos;
        IsInitiated = true;
    }

    public void GoToTarget()
    {
        if (target is null) return;
        Upright();
        startPos = new Vector3(Transform.Position.X, target.Position.Y, WALK_DEPTH);
        ResetVelocity();
        SetAnimalMaterial();
        SetWalkMode();
        moveTimer = 0f;
        moveTime = MathF.Abs(target.Position.X - startPos.X) * WALK_SECONDS_PER_UNIT;
        rotationDirection = target.Position.X > startPos.X ? Direction.Right : Direction.Left;
        state = BasketballAnimalState.MoveToTarget;
    }

    public void SetReadyState()
    {
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        state = BasketballAnimalState.Ready;
    }

    public void ShootFromCannon()
    {
        flightTimer = 0f;
        restTimer = 0f;
        spawnPoofParticles = true;
        OnNextBallMount?.Invoke(this);
        state = BasketballAnimalState.InAir;
    }

    public void RemoveFromStage()
    {
        isRewardTaken = false;
        OnRemoveFromStage?.Invoke(this);
        state = BasketballAnimalState.RemoveFromScreen;
    }

    public void MoveFromScreen()
    {
        isRewardTaken = false;
        if (rb is not null) rb.AngularVelocity = Vector3.Zero;
        startPos = new Vector3(Transform.Position.X, target?.Position.Y ?? Transform.Position.Y, Transform.Position.Z);
        ResetVelocity();
        SetAnimalMaterial();
        SetWalkMode();
        Upright();
        rotationDirection = Direction.Right;
        moveTime = MathF.Abs(Transform.Position.X - screenRightPos.X) * WALK_SECONDS_PER_UNIT;
        moveTimer = 0f;
        OnMoveFromScreen?.Invoke();
        state = BasketballAnimalState.MoveOffScreen;
    }

    public void RemovedFromStage()
    {
        ResetVelocity();
        isRewardTaken = false;
        if (rb is not null) rb.Interpolate = false;
        Place(beginPos);
        state = BasketballAnimalState.Removed;
    }

    public void IncreaseGameLevel()
    {
        isClearShot = false;
        isRewardTaken = false;
        OnLevelIncrease?.Invoke(this);
    }

    /// <summary>Held still and out of the simulation's pull, upright.</summary>
    public void ResetVelocity()
    {
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
        Upright();
    }

    public void Rotate()
    {
        float step = rotationDirection == Direction.Right ? -ROLL_DEGREES : ROLL_DEGREES;
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * MathF.PI / 180f);
        if (rb is not null) rb.Rotation = Transform.Rotation;
    }

    public void SetBallMaterial() => SetMaterial(ball);

    public void SetAnimalMaterial() => SetMaterial(animal);

    public void SetWalkMode() => FreezeToPlane();

    public void SetCannonMode() => FreezeToPlane();

    public void SetTarget(Transform spot) => target = spot;

    /// <summary>Puts the creature at a point, body included, so the next step does not pull it back.</summary>
    public void Place(Vector3 position)
    {
        Transform.Position = position;
        if (rb is not null) rb.Position = position;
    }

    private void Upright()
    {
        Transform.Rotation = Quaternion.Identity;
        if (rb is not null) rb.Rotation = Quaternion.Identity;
    }

    private void SetMaterial(PhysicsMaterial? material)
    {
        if (myCollider is not null && material is not null) myCollider.Material = material;
    }

    private void FreezeToPlane()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
    }
}
