using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Utility;

namespace Zephlings;

/// <summary>
/// A volleyball net with a seat on each side: once both are taken the pair rallies, hopping in turn, each hop
/// batting the ball over the net; after a number of hops the rally is over and both leave.
/// </summary>
public sealed class ToyVolleyBall : Behaviour, ITouchable
{
    /// <summary>Seconds of one hop; the ball is hit this far into it.</summary>
    public const float HOP_TIME = 0.9f;
    public const float HIT_AT = 0.08f;
    public const float HIT_VOLUME = 2f;

    /// <summary>While resting on a hopper the ball rides this far above its landing point.</summary>
    public const float CARRY_HEIGHT = 1f;

    public Transform? ball { get; set; }

    public List<ToyVolleyBallSeat> seats { get; set; } = new();

    public float jumpHeight { get; set; } = 1f;

    /// <summary>How far above a hop's peak the ball is hit.</summary>
    public float offset { get; set; }

    /// <summary>Peak of the ball's flight above the hit points.</summary>
    public float ballHeight { get; set; } = 1.5f;

    /// <summary>+1 or -1: who hops next.</summary>
    public int side { get; set; } = 1;

    public bool isOver { get; set; }

    /// <summary>Hops in a rally.</summary>
    public int jumpCount { get; set; } = 6;

    public float jumpTimer { get; private set; }

    /// <summary>Where the ball is hit over each seat.</summary>
    public Vector3[] calculatedPositions { get; private set; } = new Vector3[2];

    public int jumpCounter { get; private set; }

    public int ballSide { get; private set; } = 1;

    public bool isSwitched { get; private set; }

    public float ballTimer { get; private set; }

    public bool startVolleyBall { get; private set; }

    public bool forceUnequippedAllowed { get; private set; }

    public Vector3 ballStartPos { get; private set; }

    public bool BothSeated => seats.Count >= 2 && seats.TrueForAll(s => s.state == ToyState.Equipped);

    protected override void OnStart()
    {
        calculatedPositions = new Vector3[seats.Count];
        float ballZ = ball?.Position.Z ?? Transform.Position.Z;
        for (int i = 0; i < seats.Count; i++)
        {
            Vector3 snap = seats[i].Snap.Position;
            calculatedPositions[i] = new Vector3(snap.X, snap.Y + jumpHeight + offset, ballZ);
        }
        if (ball is not null) ballStartPos = ball.LocalPosition;
        forceUnequippedAllowed = false;
        AllowForceUnequipped(true);
    }

    public void AllowForceUnequipped(bool allow)
    {
        if (allow == forceUnequippedAllowed) return;
        foreach (ToyVolleyBallSeat seat in seats) seat.forceRemoveAllowed = allow;
        forceUnequippedAllowed = allow;
    }

    public void OnTouch(LumboTouch touch)
    {
        if (isOver) return;
        jumpCounter = 0;
        foreach (ToyVolleyBallSeat seat in seats)
            if (seat.state == ToyState.Equipped) seat.RandomiseRideTime();
        if (seats.Find(s => s.state != ToyState.Equipped) is ToyVolleyBallSeat empty)
            InputManager.Deliver(empty, touch, static (seat, t) => seat.TouchEmpty(t), "ToyVolleyBallSeat.TouchEmpty");
    }

    public void StopToyAnimation()
    {
        if (ball is not null && seats.Count > 0) ball.Position = seats[0].Snap.Position;
    }

    protected override void Tick()
    {
        if (!BothSeated)
        {
            if (isOver) Settle();
            return;
        }
        AllowForceUnequipped(false);
        ToyVolleyBallSeat hopper = side >= 1 ? seats[1] : seats[0], receiver = side >= 1 ? seats[0] : seats[1];
        Direction direction = side > 0 ? Direction.Left : Direction.Right;
        if (!PerformJump(hopper, receiver, direction, hopper.Snap.Position))
        {
            jumpCounter++;
            if (jumpCounter >= jumpCount)
            {
                jumpCounter = 0;
                isOver = true;
                startVolleyBall = false;
            }
        }
        if (startVolleyBall) MoveBall();
    }

    /// <summary>The ball falls the rest of its way, then the net is ready for the next pair.</summary>
    private void Settle()
    {
        if (ball is null) return;
        if (ball.LocalPosition.Y > ballStartPos.Y)
        {
            MoveBall();
            return;
        }
        ball.LocalPosition = ball.LocalPosition with { Y = ballStartPos.Y };
        isOver = false;
        isSwitched = false;
        startVolleyBall = false;
        side = ball.LocalPosition.X < 0f ? -1 : 1;
        jumpTimer = 0f;
        AllowForceUnequipped(true);
    }

    /// <summary>One frame of a hop in place; false once it has landed.</summary>
    private bool PerformJump(ToyVolleyBallSeat current, ToyVolleyBallSeat other, Direction direction, Vector3 land)
    {
        Direction away = direction == Direction.Left ? Direction.Right : Direction.Left;
        if (jumpTimer >= HOP_TIME)
        {
            if (current.animalGameObject is GameObject landed) landed.Transform.Position = land;
            jumpTimer = 0f;
            isSwitched = false;
            side = -side;
            other.animal?.PlayAnimation(Animations.ClickEmotions, true, away, false, true);
            other.animal?.PlayAnimation(Animations.InTheAir, true, away, false, true);
            current.animal?.PlayAnimation(Animations.Neutral, true, direction, false, true);
            current.animal?.PlayAnimation(Animations.Idle, true, direction, false, true);
            return false;
        }
        jumpTimer += Time.DeltaTime;
        if (current.animalGameObject is GameObject hopper)
            hopper.Transform.Position = MathHelper.Parabola(land, land, jumpHeight, jumpTimer / HOP_TIME);
        if (!startVolleyBall && ball is not null)
        {
            if (ball.LocalPosition.Y <= ballStartPos.Y)
            {
                current.animal?.PlayAnimation(Animations.ClickEmotions, true, direction, false, true);
                current.animal?.PlayAnimation(Animations.InTheAir, true, direction, false, true);
            }
            Vector3 carried = MathHelper.Parabola(land, land, jumpHeight, jumpTimer / HOP_TIME) + new Vector3(0f, CARRY_HEIGHT, 0f);
            ball.Position = carried with { Z = ball.Position.Z };
        }
        if (jumpTimer >= HIT_AT && !isSwitched)
        {
            isSwitched = true;
            ballSide = -ballSide;
            ballTimer = 0f;
            SoundController.PlaySound(Sounds.BallHit, HIT_VOLUME, false, Transform.Position.X);
            startVolleyBall = true;
        }
        return true;
    }

    private void MoveBall()
    {
        if (ball is null || calculatedPositions.Length < 2) return;
        ballTimer += Time.DeltaTime;
        Vector3 from = ballSide < 0 ? calculatedPositions[1] : calculatedPositions[0];
        Vector3 to = ballSide > 0 ? calculatedPositions[1] : calculatedPositions[0];
        ball.Position = MathHelper.Parabola(from, to, ballHeight, ballTimer);
    }
}
