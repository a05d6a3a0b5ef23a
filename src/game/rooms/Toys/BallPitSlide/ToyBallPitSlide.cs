using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// A slide that ends in a pool of balls: the rider whooshes down the chute, lands in the pool with a splash of
/// balls and then plays there as in the ball pit until it jumps back to where it came from. Its balls have no fan's
/// trigger to keep them in, so a ball kicked far out comes back by itself after a while.
/// </summary>
public sealed class ToyBallPitSlide : BallPoolToy
{
    public const string SLIDE_STATE = "BallPitSlide";
    public const float SLIDE_VOLUME = 0.7f;

    /// <summary>The first ball lies level with the spawn point, a unit to its left.</summary>
    public static readonly Vector3 BALL_START = new(-1f, 0f, 0f);

    public const float WALK_MIN = -1f;
    public const float WALK_MAX = 1f;

    public ToyBallPitSlide() => toyType = ToyType.BallPit;

    /// <summary>The middle of the wading line in the pool; home of the balls. Scene data.</summary>
    public Transform? poolSnapPos { get; set; }

    /// <summary>Where the balls are heaped at start; scene data.</summary>
    public Transform? ballSpawnPos { get; set; }

    /// <summary>What the slide-down clip moves; the snap point sits on it. Scene data.</summary>
    public Transform? toySnapPivot { get; set; }

    /// <summary>Seconds of the slide down; the clip takes as long.</summary>
    public float slideFor { get; set; } = 1f;

    private LocalPose pivotPose;

    public Vector3 toySnapInitialLocalPosition => pivotPose.Position;

    public Vector3 toySnapInitialLocalEulerAngles => pivotPose.EulerAngles;

    public float slideTimer { get; private set; }

    public bool inBallPit { get; private set; }

    /// <summary>The balls were sent flying by this stay's arrival.</summary>
    public bool ballsDispersed { get; private set; }

    protected override float WalkMin => WALK_MIN;

    protected override float WalkMax => WALK_MAX;

    protected override Vector3 PoolMiddle => (poolSnapPos ?? Transform).Position;

    protected override bool InPool => inBallPit;

    protected override void OnStart()
    {
        if (ballSpawnPos is not null && poolSnapPos is not null)
        {
            SpawnBalls(ballSpawnPos.Position + BALL_START, ballSpawnPos, poolSnapPos);
            foreach (BallPitBall ball in balls) ball.returnAutomatically = true;
        }
        if (toySnapPivot is not null) pivotPose = LocalPose.Of(toySnapPivot);
    }

    public override void BeginEquip(GameObject rider)
    {
        state = ToyState.Equipping;
        if (toySnapPivot is not null) pivotPose.ApplyTo(toySnapPivot);
        base.BeginEquip(rider);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        animal?.PlayAnimation(Animations.Slide, true, Direction.Right, false, true);
        animator?.Play(SLIDE_STATE);
        state = ToyState.Equipped;
        SoundController.PlaySound(Sounds.SlideDown, SLIDE_VOLUME, true, Transform.Position.X);
        if (animal is not null) animal.IsKinematic = true;
    }

    public override void EquipedUpdate()
    {
        if (!HasRider(out BaseAnimalBehaviour? rider, out GameObject? riderObject)) return;
        if (!inBallPit)
        {
            SlideDown(riderObject.Transform);
            return;
        }
        if (!ballsDispersed) DisperseBalls();
        if (Paddle(rider, riderObject.Transform, PoolMiddle)) BeginRemove();
    }

    private void SlideDown(Transform rider)
    {
        if (slideTimer < slideFor) slideTimer += Time.DeltaTime;
        else if (state == ToyState.Equipped)
        {
            inBallPit = true;
            slideTimer = 0f;
        }
        PinToSnap(rider);
    }

    /// <summary>The rider's splash into the pool: the balls around its middle fly up once a stay.</summary>
    public void DisperseBalls()
    {
        KickBalls();
        ballsDispersed = true;
    }

    /// <summary>The rider jumps back to where it stood before the ride; a stay cut short leaves the toy ready for a fresh slide too.</summary>
    public override void BeginRemove()
    {
        StopWading();
        inBallPit = false;
        ballsDispersed = false;
        slideTimer = 0f;
        base.BeginRemove();
    }
}
