/*
 * Runs one rider's stay in the ball pit and the loose balls around it. OnStart fills the pit with
 * balls, and from then on EquipedUpdate moves the rider through three states: falling while
 * midair, counting down to a jump while triggerJump is set, and wading otherwise. A tap only sets
 * triggerJump, and the state methods change walkX and midairY, from which EquipedUpdate places the
 * rider around SnapPosition. The turbulence runs from BeginEquip to EndRemove, while the fan's
 * loop sound and the rider's disabled collider last from EndEquip to EndRemove.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The ball pit: a dome full of loose balls. Its rider wades to and fro, hops now and then and jumps high on a tap;
/// each landing kicks the nearby balls up, and the dome's fan stirs them for as long as someone is inside.
/// </summary>
public sealed class ToyBallPit : ToyBase
{
    public const int BALLS_PER_ROW = 8;
    public const float BALL_SPACING_X = 0.2f;
    public const float BALL_SPACING_Y = 0.4f;
    public const float BALL_START_X = -1f;
    public const float BALL_START_Y = 2f;

    /// <summary>Balls closer than this to the pit are kicked by a landing.</summary>
    public const float KICK_REACH = 1f;

    /// <summary>
    /// Bounds of walkX before it is scaled by the walk distance: at 0.8 the rider wades between 0.4
    /// and 2 units right of the snap point, at 0.45 between 0.225 and 1.125.
    /// </summary>
    public const float WALK_MIN = 0.5f;
    public const float WALK_MAX = 2.5f;
    public const float HOP_MIN_DELAY = 1f;
    public const float HOP_MAX_DELAY = 3f;

    /// <summary>A tap waits this long before its jump, so a jump asked for in the air starts after the landing.</summary>
    public const float JUMP_DELAY = 0.5f;

    /// <summary>
    /// Handle of the fan's looping sound, kept from EndEquip so that EndRemove can stop it.
    /// </summary>
    private AudioSource? domeRun;

    public ToyBallPit() => toyType = ToyType.BallPit;

    /// <summary>One ball; scene data.</summary>
    public Template? ballTemplate { get; set; }

    /// <summary>Scene data.</summary>
    public int ballCount { get; set; }

    public List<BallPitBall> balls { get; } = new();

    /// <summary>Impulse of a kicked ball; scene data.</summary>
    public float ballForce { get; set; }

    public float jumpVelocity { get; set; } = 5f;
    public float lowJumpVelocity { get; set; } = 4f;
    public float normalWalkDistance { get; set; } = 0.8f;

    /// <summary>A creature in a saved hat wades a shorter line, so the hat stays inside the dome.</summary>
    public float maskedWalkDistance { get; set; } = 0.45f;

    public TurbulenceArea? tubulence { get; set; }
    public float gravity { get; set; } = -9.81f;
    /// <summary>
    /// Height above the snap point, used only while midair.
    /// </summary>
    public float midairY { get; private set; }
    public float walkX { get; private set; }
    public int walkDir { get; private set; } = 1;
    public bool midair { get; private set; }
    public float velocity { get; private set; }
    /// <summary>
    /// Counts down only while a jump is pending on the ground; a landing or BeginRemove refills it.
    /// </summary>
    public float jumpDelay { get; private set; }
    public float lowJumpDelay { get; private set; }

    /// <summary>Hides the balls while they settle after the room opens; scene data.</summary>
    public GameObject? ballCover { get; set; }

    public float coverTime { get; set; } = 1f;
    public bool triggerJump { get; private set; }
    public bool hadAnimal { get; private set; }
    public bool isLowJump { get; private set; }

    /// <summary>Half-width of the strip around the rider in which ball shadows are hidden; scene data.</summary>
    public float animalPosOffsetToDisableBallShadows { get; set; }

    /// <summary>Where every rider jumps out to; scene data.</summary>
    public Engine.Objects.Transform? jumpTargetPos { get; set; }

    /// <summary>
    /// Lays the balls out in rows of eight above the pit: ball 10 has a = 2 and b = 1, so it starts
    /// 0.6 left of the pit's centre and 2.4 above it. Without a template the pit stays empty.
    /// </summary>
    protected override void OnStart()
    {
        if (ballTemplate is null) return;
        Vector3 pit = Transform.Position;
        for (int i = 0; i < ballCount; i++)
        {
            int a = i % BALLS_PER_ROW, b = i / BALLS_PER_ROW;
            var at = new Vector3(pit.X + BALL_SPACING_X * a + BALL_START_X, pit.Y + BALL_SPACING_Y * b + BALL_START_Y, pit.Z);
            GameObject obj = GameObject.Instantiate(ballTemplate, at, Transform);
            if (obj.GetComponent<BallPitBall>() is not BallPitBall ball) continue;
            // The shadow hangs from the pit rather than the ball, so the ball's own movement and
            // spin do not carry it along.
            ball.shadow?.Transform.SetParent(Transform);
            ball.pit = Transform;
            ball.index = i;
            ball.SetArea(tubulence?.GameObject);
            balls.Add(ball);
        }
    }

    protected override void Tick()
    {
        base.Tick();
        // Once the time has run out this returns early, so the cover is switched off a single
        // time.
        if (coverTime <= 0f) return;
        coverTime -= Time.DeltaTime;
        if (coverTime <= 0f) ballCover?.SetActive(false);
    }

    public override void BeginEquip(GameObject rider)
    {
        base.BeginEquip(rider);
        if (tubulence is not null) tubulence.isActive = true;
        // Set after the base call, so the jump target stands over any start position chosen there.
        if (jumpTargetPos is not null) beginPos = jumpTargetPos.Position;
    }

    public override void EndEquip()
    {
        // The rider's collider stays off during the stay; EndRemove turns it back on.
        if (animal?.sphereCollider is Engine.Physics.SphereCollider sphere) sphere.Enabled = false;
        base.EndEquip();
        SoundController.PlaySound(Sounds.BallPitDomeOn, 1f, true, Transform.Position.X);
        domeRun = SoundController.PlayLoopSound(Sounds.BallPitDomeRun, true, Transform.Position.X);
        // Clears whatever hiding an earlier rider left behind, as shadows are only updated while a
        // rider is inside.
        foreach (BallPitBall ball in balls)
            if (ball.shadow is not null) ball.shadow.Enabled = true;
    }

    public override void JumpEnded() => KickBalls();

    /// <summary>The balls near the pit fly up: every first or second ball in turn, a hop of its own kicking half as hard.</summary>
    public void KickBalls()
    {
        Vector3 pit = Transform.Position;
        float force = isLowJump ? ballForce / 2f : ballForce;
        for (int i = 0; i < balls.Count; i += RandomSource.Range(1, 3))
        {
            BallPitBall ball = balls[i];
            if (ball.rb is null || Vector3.Distance(ball.Transform.Position, pit) >= KICK_REACH) continue;
            // The upward part is at least 0.5 before normalising, so a kick points at least about
            // 27 degrees above the horizontal, and the zero depth keeps it in the pit's plane.
            var dir = Vector3.Normalize(new Vector3(RandomSource.Range(-1f, 1f), RandomSource.Range(0.5f, 1f), 0f));
            ball.rb.AddForce(dir * force, Engine.Physics.ForceMode.Impulse);
        }
        SoundController.PlaySound(Sounds.AnimalInBallPit, 0.8f, true, pit.X);
    }

    /// <summary>
    /// Advances the rider by one state step, then places it. With no rider the offsets and
    /// hadAnimal are cleared, so the next one starts afresh.
    /// </summary>
    public override void EquipedUpdate()
    {
        if (animal is not BaseAnimalBehaviour rider || animalGameObject is not GameObject riderObject)
        {
            hadAnimal = false;
            midairY = 0f;
            walkX = 0f;
            return;
        }
        HideShadowsNear(riderObject.Transform.Position.X);
        if (midair) Fall(rider);
        else if (triggerJump) WaitToJump(rider);
        else Wade(rider);
        float distance = rider.DoesHatExist() ? maskedWalkDistance : normalWalkDistance;
        // walkX changes only in Wade, so a jump goes straight up and comes down on the same spot.
        riderObject.Transform.Position = SnapPosition + new Vector3(walkX * distance, midair ? midairY : 0f, 0f);
        riderObject.Transform.Rotation = Quaternion.Identity;
        hadAnimal = true;
        equipedTimer += Time.DeltaTime;
        // A stay that runs out in the air is ended after the landing, not halfway through the
        // jump.
        if (equipedTimer >= timeInToy && !midair) BeginRemove();
    }

    /// <summary>
    /// Compares x alone, so height does not matter. A ball exactly at the offset keeps its shadow,
    /// and an offset of 0 hides none.
    /// </summary>
    private void HideShadowsNear(float x)
    {
        foreach (BallPitBall ball in balls)
            if (ball.shadow is not null) ball.shadow.Enabled = System.MathF.Abs(ball.Transform.Position.X - x) >= animalPosOffsetToDisableBallShadows;
    }

    private void Fall(BaseAnimalBehaviour rider)
    {
        // Height moves before gravity slows the velocity, so the first step climbs at the full
        // take-off speed. At speed 5 and gravity -9.81 the jump peaks near 1.27 and lasts about a
        // second; a hop at speed 4 peaks near 0.82.
        midairY += velocity * Time.DeltaTime;
        velocity += gravity * Time.DeltaTime;
        if (midairY > 0f) return;
        midairY = 0f;
        midair = false;
        jumpDelay = JUMP_DELAY;
        // Must come before isLowJump is cleared, since KickBalls reads it to halve the force.
        KickBalls();
        WalkOn(rider);
        isLowJump = false;
    }

    private void WaitToJump(BaseAnimalBehaviour rider)
    {
        jumpDelay -= Time.DeltaTime;
        if (jumpDelay > 0f) return;
        triggerJump = false;
        TakeOff(rider, jumpVelocity);
    }

    private void Wade(BaseAnimalBehaviour rider)
    {
        // The first wading step of a stay starts the walk animation and draws a fresh hop delay;
        // EquipedUpdate sets hadAnimal afterwards.
        if (!hadAnimal)
        {
            WalkOn(rider);
            lowJumpDelay = RandomSource.Range(HOP_MIN_DELAY, HOP_MAX_DELAY);
        }
        lowJumpDelay -= Time.DeltaTime;
        if (lowJumpDelay <= 0f)
        {
            TakeOff(rider, lowJumpVelocity);
            isLowJump = true;
            lowJumpDelay = RandomSource.Range(HOP_MIN_DELAY, HOP_MAX_DELAY);
        }
        // Moves one unit a second, so a crossing from 0.5 to 2.5 takes two seconds. A new rider
        // starts at 0, below WALK_MIN, and is put at 0.5 facing right in its first step.
        walkX += Time.DeltaTime * walkDir;
        if (walkX >= WALK_MAX) TurnAt(rider, WALK_MAX, -1);
        else if (walkX <= WALK_MIN) TurnAt(rider, WALK_MIN, 1);
    }

    /// <summary>
    /// Puts walkX exactly on the bound, so a long frame cannot carry the rider past it.
    /// </summary>
    private void TurnAt(BaseAnimalBehaviour rider, float at, int dir)
    {
        walkX = at;
        walkDir = dir;
        WalkOn(rider);
        SoundController.PlaySound(Sounds.BallPitWalk, 0.8f, true, Transform.Position.X);
    }

    private void TakeOff(BaseAnimalBehaviour rider, float speed)
    {
        midairY = 0f;
        velocity = speed;
        midair = true;
        SoundController.PlaySound(Sounds.AnimalJump, 2f, true, Transform.Position.X);
        SoundController.PlaySound(Sounds.BallPitWalk, 0.8f, true, Transform.Position.X);
        rider.PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, true);
    }

    private void WalkOn(BaseAnimalBehaviour rider)
    {
        rider.PlayAnimation(Animations.WalkDirectionalRandom, true, walkDir > 0 ? Direction.Right : Direction.Left, false, true);
        rider.animController?.TrackMovement?.setTimeScale(1f);
    }

    /// <summary>
    /// On the ground the rider stops wading and idles until the delay is over. In the air the
    /// request is kept, and its countdown starts after the landing. Either way the stay's timer
    /// restarts, so tapping keeps the rider in longer.
    /// </summary>
    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (animal is not BaseAnimalBehaviour rider) return;
        if (!midair) rider.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, true);
        triggerJump = true;
        equipedTimer = 0f;
    }

    /// <summary>
    /// Resets the walk and any pending jump, so a tap made just before leaving is not carried over
    /// to the next rider.
    /// </summary>
    public override void BeginRemove()
    {
        if (jumpTargetPos is not null) beginPos = jumpTargetPos.Position;
        base.BeginRemove();
        equipedTimer = 0f;
        walkX = 0f;
        jumpDelay = JUMP_DELAY;
        triggerJump = false;
        hadAnimal = false;
    }

    /// <summary>
    /// Undoes what BeginEquip and EndEquip switched on or off: collider, turbulence and fan sound.
    /// </summary>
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
