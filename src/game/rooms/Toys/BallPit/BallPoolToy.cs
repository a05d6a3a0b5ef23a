using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A pool of loose balls a creature plays in: it wades to and fro along a line, hops now and then by itself and
/// jumps high on a tap (a tap in the air waits for the landing); a kick sends the balls around the pool flying.
/// The ball pit and the ball-pit slide differ only in how the rider gets in and what a landing does.
/// </summary>
public abstract class BallPoolToy : ToyBase
{
    public const int BALLS_PER_ROW = 8;
    public const float BALL_SPACING_X = 0.2f;
    public const float BALL_SPACING_Y = 0.4f;

    /// <summary>Balls closer than this to the pool's middle are kicked.</summary>
    public const float KICK_REACH = 1f;

    public const float HOP_MIN_DELAY = 1f;
    public const float HOP_MAX_DELAY = 3f;

    /// <summary>A tap waits this long before its jump, so a jump asked for in the air starts after the landing.</summary>
    public const float JUMP_DELAY = 0.5f;

    public const float WALK_VOLUME = 0.8f;
    public const float JUMP_VOLUME = 2f;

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

    /// <summary>A creature in a saved hat wades a shorter line, so the hat stays inside the toy.</summary>
    public float maskedWalkDistance { get; set; } = 0.45f;

    public float gravity { get; set; } = -9.81f;
    public float midairY { get; private set; }
    public float walkX { get; private set; }
    public int walkDir { get; private set; } = 1;
    public bool midair { get; private set; }
    public float velocity { get; private set; }
    public float jumpDelay { get; private set; }
    public float lowJumpDelay { get; private set; }
    public bool triggerJump { get; private set; }
    public bool hadAnimal { get; private set; }
    public bool isLowJump { get; private set; }

    /// <summary>The rider turns back at these places along its wading line.</summary>
    protected abstract float WalkMin { get; }

    protected abstract float WalkMax { get; }

    /// <summary>The point the kicked balls lie around.</summary>
    protected abstract Vector3 PoolMiddle { get; }

    /// <summary>Whether the rider is wading now, rather than still on its way in.</summary>
    protected virtual bool InPool => true;

    /// <summary>The rider has come down from a jump in the pool.</summary>
    protected virtual void Landed() { }

    /// <summary>Spawns <see cref="ballCount"/> balls in rows from <paramref name="first"/> under <paramref name="parent"/>, each at home in <paramref name="pool"/>.</summary>
    protected void SpawnBalls(Vector3 first, Transform parent, Transform pool)
    {
        if (ballTemplate is null) return;
        for (int i = 0; i < ballCount; i++)
        {
            int a = i % BALLS_PER_ROW, b = i / BALLS_PER_ROW;
            GameObject obj = GameObject.Instantiate(ballTemplate, first + new Vector3(BALL_SPACING_X * a, BALL_SPACING_Y * b, 0f), parent);
            if (obj.GetComponent<BallPitBall>() is not BallPitBall ball) continue;
            ball.shadow?.Transform.SetParent(parent);
            ball.pit = pool;
            ball.index = i;
            balls.Add(ball);
        }
    }

    /// <summary>The balls near the pool's middle fly up: every first or second ball in turn, a hop of its own kicking half as hard.</summary>
    public void KickBalls()
    {
        Vector3 middle = PoolMiddle;
        float force = isLowJump ? ballForce / 2f : ballForce;
        for (int i = 0; i < balls.Count; i += RandomSource.Range(1, 3))
        {
            BallPitBall ball = balls[i];
            if (ball.rb is null || Vector3.Distance(ball.Transform.Position, middle) >= KICK_REACH) continue;
            var dir = Vector3.Normalize(new Vector3(RandomSource.Range(-1f, 1f), RandomSource.Range(0.5f, 1f), 0f));
            ball.rb.AddForce(dir * force, Engine.Physics.ForceMode.Impulse);
        }
        SoundController.PlaySound(Sounds.AnimalInBallPit, WALK_VOLUME, true, middle.X);
    }

    /// <summary>The rider and its object; without one the wading starts over for the next.</summary>
    protected bool HasRider([NotNullWhen(true)] out BaseAnimalBehaviour? rider, [NotNullWhen(true)] out GameObject? riderObject)
    {
        rider = animal;
        riderObject = animalGameObject;
        if (rider is not null && riderObject is not null) return true;
        hadAnimal = false;
        midairY = 0f;
        walkX = 0f;
        return false;
    }

    /// <summary>
    /// One frame in the pool: a jump goes on, a tapped jump waits its delay, or the rider wades; it stands on the
    /// line from <paramref name="line"/> and the ride time runs. True once the ride is over with the rider on its feet.
    /// </summary>
    protected bool Paddle(BaseAnimalBehaviour rider, Transform riderObject, Vector3 line)
    {
        if (midair) Fall(rider);
        else if (triggerJump) WaitToJump(rider);
        else Wade(rider);
        float distance = rider.DoesHatExist() ? maskedWalkDistance : normalWalkDistance;
        riderObject.Position = line + new Vector3(walkX * distance, midair ? midairY : 0f, 0f);
        riderObject.Rotation = Quaternion.Identity;
        hadAnimal = true;
        equipedTimer += Time.DeltaTime;
        return equipedTimer >= timeInToy && !midair;
    }

    private void Fall(BaseAnimalBehaviour rider)
    {
        midairY += velocity * Time.DeltaTime;
        velocity += gravity * Time.DeltaTime;
        if (midairY > 0f) return;
        midairY = 0f;
        midair = false;
        jumpDelay = JUMP_DELAY;
        Landed();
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
        walkX += Time.DeltaTime * walkDir;
        if (walkX >= WalkMax) TurnAt(rider, WalkMax, -1);
        else if (walkX <= WalkMin) TurnAt(rider, WalkMin, 1);
    }

    private void TurnAt(BaseAnimalBehaviour rider, float at, int dir)
    {
        walkX = at;
        walkDir = dir;
        WalkOn(rider);
        SoundController.PlaySound(Sounds.BallPitWalk, WALK_VOLUME, true, Transform.Position.X);
    }

    private void TakeOff(BaseAnimalBehaviour rider, float speed)
    {
        midairY = 0f;
        velocity = speed;
        midair = true;
        SoundController.PlaySound(Sounds.AnimalJump, JUMP_VOLUME, true, Transform.Position.X);
        SoundController.PlaySound(Sounds.BallPitWalk, WALK_VOLUME, true, Transform.Position.X);
        rider.PlayAnimation(Animations.InTheAir, true, Direction.Neutral, false, true);
    }

    private void WalkOn(BaseAnimalBehaviour rider)
    {
        rider.PlayAnimation(Animations.WalkDirectionalRandom, true, walkDir > 0 ? Direction.Right : Direction.Left, false, true);
        rider.animController?.TrackMovement?.setTimeScale(1f);
    }

    /// <summary>A tap during the ride asks for a jump and starts the ride time over; a rider on its feet stands still to take off.</summary>
    public override void OnTouch(LumboTouch touch)
    {
        base.OnTouch(touch);
        if (animal is not BaseAnimalBehaviour rider || state != ToyState.Equipped) return;
        if (!midair && InPool) rider.PlayAnimation(Animations.Idle, true, Direction.Neutral, false, true);
        triggerJump = true;
        equipedTimer = 0f;
    }

    /// <summary>The next rider starts on its feet at the line's start, with no jump asked for.</summary>
    protected void StopWading()
    {
        equipedTimer = 0f;
        walkX = 0f;
        jumpDelay = JUMP_DELAY;
        triggerJump = false;
        hadAnimal = false;
        midair = false;
        midairY = 0f;
        velocity = 0f;
    }
}
