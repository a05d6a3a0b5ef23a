/*
 * Runs the cloud on two independent tracks. BeginSpawn starts a coroutine that times the balls and
 * sets the flag that lets Tick slide the cloud; StopSpawn ends both. Each spawn first releases the
 * ball held in spawnedBall, then hangs a new one on the pivot, where it rides along until dropped.
 * A ball's floor hit comes back through BallFailed to whoever subscribed in BeginSpawn.
 */
using System;
using System.Collections;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace Zephlings_temp;

/// <summary>
/// The cloud above the board: it slides between its bounds, turning at each, and hangs a new ball under itself at
/// even intervals over the level's length; a new ball drops the one still hanging.
/// </summary>
public sealed class BallSpawner : Behaviour
{
    /// <summary>The cloud turns once it is this close to a bound.</summary>
    public const float TURN_DISTANCE = 0.01f;

    public Template<BouncyBall>? targetBall { get; set; }
    public Transform? ballSpawnPivot { get; set; }
    public Transform? leftBounds { get; set; }
    public Transform? RightBounds { get; set; }
    public int spawnCount { get; set; }
    public float levelLengthSeconds { get; set; }
    public float moveVelocity { get; set; }
    public bool spawnOnMouseClick { get; set; }
    public BouncyBall? spawnedBall { get; private set; }
    public CoroutineTask? task { get; private set; }
    public CoroutineTask? spawnBallTask { get; private set; }
    public bool isMoving { get; private set; }
    public Direction movingDir { get; private set; }

    /// <summary>A ball reached the floor.</summary>
    public event Action? OnBallDestroy;

    /// <summary>
    /// Meant to be called once per board: each call adds another subscription and starts another
    /// routine without stopping the one before.
    /// </summary>
    public void BeginSpawn(Action ballDestroyCallback)
    {
        OnBallDestroy += ballDestroyCallback;
        task = new CoroutineTask(SpawnRoutine());
        isMoving = true;
        movingDir = RandomSource.Range(0, 2) == 0 ? Direction.Left : Direction.Right;
    }

    /// <summary>
    /// Balls already made are left alone, so a hanging one still falls on its own timer and may
    /// still report a floor hit.
    /// </summary>
    public void StopSpawn()
    {
        task?.Stop();
        isMoving = false;
    }

    public void SpawnBall()
    {
        DropSpawnedBall();
        if (targetBall is null || ballSpawnPivot is null) return;
        BouncyBall ball = GameObject.Instantiate(targetBall, ballSpawnPivot);
        ball.Transform.Position = ballSpawnPivot.Position;
        ball.AddDestroyCallback(BallFailed);
        spawnedBall = ball;
    }

    public void DropSpawnedBall()
    {
        // The ball may have let go by itself after its own delay, or be gone already. Drop ignores
        // a second call, and the check skips a destroyed ball.
        if (spawnedBall is not null && !spawnedBall.IsDestroyed) spawnedBall.Drop();
        spawnedBall = null;
    }

    protected override void Tick()
    {
        if (isMoving) Slide();
        if (spawnOnMouseClick && InputManager.IsTouchStart()) SpawnBall();
    }

    private void Slide()
    {
        Transform? bound = movingDir == Direction.Left ? leftBounds : RightBounds;
        if (bound is null) return;
        float x = Transform.Position.X;
        float to = bound.Position.X;
        float step = moveVelocity * Time.DeltaTime;
        // Snapping to the bound when it is within one step prevents overshoot: at speed 2 and a
        // 0.02 s frame the step is 0.04, so a cloud 0.03 away lands exactly on it and turns below.
        x = MathF.Abs(to - x) <= step ? to : x + MathF.Sign(to - x) * step;
        Transform.Position = Transform.Position with { X = x };
        if (MathF.Abs(to - x) < TURN_DISTANCE) movingDir = movingDir == Direction.Left ? Direction.Right : Direction.Left;
    }

    private void BallFailed() => OnBallDestroy?.Invoke();

    private IEnumerator SpawnRoutine()
    {
        // A 60 s level with 20 balls gives a 3 s gap, and the first ball comes after one full gap.
        // A count of 0 makes the gap infinite, so none come.
        float spawnDelay = levelLengthSeconds / spawnCount;
        float elapsed = 0f;
        float sinceSpawn = 0f;
        while (elapsed < levelLengthSeconds)
        {
            elapsed += Time.DeltaTime;
            sinceSpawn += Time.DeltaTime;
            if (sinceSpawn >= spawnDelay)
            {
                SpawnBall();
                sinceSpawn = 0f;
            }
            yield return null;
        }
    }
}
