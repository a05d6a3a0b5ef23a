using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The ball pit: a dome full of loose balls. Its rider wades to and fro, hops now and then and jumps high on a tap;
/// each landing kicks the nearby balls up, and the dome's fan stirs them for as long as someone is inside.
/// </summary>
public sealed class ToyBallPit : BallPoolToy
{
    public const float BALL_START_X = -1f;
    public const float BALL_START_Y = 2f;

    public const float WALK_MIN = 0.5f;
    public const float WALK_MAX = 2.5f;

    private AudioSource? domeRun;

    public ToyBallPit() => toyType = ToyType.BallPit;

    public TurbulenceArea? tubulence { get; set; }

    /// <summary>Hides the balls while they settle after the room opens; scene data.</summary>
    public GameObject? ballCover { get; set; }

    public float coverTime { get; set; } = 1f;

    /// <summary>Half-width of the strip around the rider in which ball shadows are hidden; scene data.</summary>
    public float animalPosOffsetToDisableBallShadows { get; set; }

    /// <summary>Where every rider jumps out to; scene data.</summary>
    public Engine.Objects.Transform? jumpTargetPos { get; set; }

    protected override float WalkMin => WALK_MIN;

    protected override float WalkMax => WALK_MAX;

    protected override Vector3 PoolMiddle => Transform.Position;

    protected override void OnStart()
    {
        SpawnBalls(Transform.Position + new Vector3(BALL_START_X, BALL_START_Y, 0f), Transform, Transform);
        foreach (BallPitBall ball in balls) ball.SetArea(tubulence?.GameObject);
    }

    protected override void Tick()
    {
        base.Tick();
        if (coverTime <= 0f) return;
        coverTime -= Time.DeltaTime;
        if (coverTime <= 0f) ballCover?.SetActive(false);
    }

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        if (tubulence is not null) tubulence.isActive = true;
        if (jumpTargetPos is not null) beginPos = jumpTargetPos.Position;
    }

    public override void EndEquip()
    {
        if (animal?.sphereCollider is Engine.Physics.SphereCollider sphere) sphere.Enabled = false;
        base.EndEquip();
        SoundController.PlaySound(Sounds.BallPitDomeOn, 1f, true, Transform.Position.X);
        domeRun = SoundController.PlayLoopSound(Sounds.BallPitDomeRun, true, Transform.Position.X);
        foreach (BallPitBall ball in balls)
            if (ball.shadow is not null) ball.shadow.Enabled = true;
    }

    public override void JumpEnded() => KickBalls();

    protected override void Landed() => KickBalls();

    public override void EquipedUpdate()
    {
        if (!HasRider(out BaseAnimalBehaviour? rider, out GameObject? riderObject)) return;
        HideShadowsNear(riderObject.Transform.Position.X);
        if (Paddle(rider, riderObject.Transform, SnapPosition)) BeginRemove();
    }

    private void HideShadowsNear(float x)
    {
        foreach (BallPitBall ball in balls)
            if (ball.shadow is not null) ball.shadow.Enabled = System.MathF.Abs(ball.Transform.Position.X - x) >= animalPosOffsetToDisableBallShadows;
    }

    public override void BeginRemove()
    {
        if (jumpTargetPos is not null) beginPos = jumpTargetPos.Position;
        base.BeginRemove();
        StopWading();
    }

    public override void EndRemove()
    {
        BaseAnimalBehaviour? rider = animal;
        if (rider?.sphereCollider is Engine.Physics.SphereCollider sphere) sphere.Enabled = true;
        base.EndRemove();
        if (tubulence is not null) tubulence.isActive = false;
        SoundController.PlaySound(Sounds.BallPitDomeOff, 1f, true, Transform.Position.X);
        SoundController.StopLoopSound(domeRun);
        domeRun = null;
    }
}
