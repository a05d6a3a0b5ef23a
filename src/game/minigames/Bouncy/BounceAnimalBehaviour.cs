using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;
using Zephlings;

namespace Zephlings_temp;

/// <summary>
/// The board's creature: a finger right or left of it hops it one lane that way in an arc, a finger held down keeps
/// it hopping, and a ball touching its catch box while it stands is caught. The box is off during a hop.
/// </summary>
public sealed class BounceAnimalBehaviour : Behaviour
{
    public const float JUMP_DURATION = 0.4f;
    public const float JUMP_HEIGHT = 1.5f;

    /// <summary>The hop ends once the creature is this close to its lane's x.</summary>
    public const float ARRIVED = 0.01f;

    public int ballLayer { get; set; }
    public UnicornAnimations? animations { get; set; }
    public BoxCollider2D? boxCol { get; set; }
    public float currentJumpTime { get; private set; }
    public Vector3 targetJumpPos { get; private set; }
    public Vector3 previousPos { get; private set; }
    public bool isMoving { get; private set; }

    public event Action? OnBallCollect;

    public void Initialize(Action onBallCollected, float railSize)
    {
        OnBallCollect += onBallCollected;
        if (boxCol is not null) boxCol.Size = boxCol.Size with { X = railSize };
    }

    protected override void Tick()
    {
        if (isMoving)
        {
            Hop();
            return;
        }
        if (!InputManager.GetTouch(out Vector3 finger) || Camera.Main is not Camera camera) return;
        if (finger.X > camera.WorldToScreen(Transform.Position).X) TryMoveRight();
        else TryMoveLeft();
    }

    public void TryMoveRight() => TryMove(Direction.Right, -1f);

    public void TryMoveLeft() => TryMove(Direction.Left, 1f);

    /// <summary>Faces that way (the rig faces left at x scale +1) and hops when the lanes allow it.</summary>
    private void TryMove(Direction dir, float facing)
    {
        Vector3 scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = facing * MathF.Abs(scale.X) };
        if (RailsController.Instance is not RailsController rails || !rails.TryGetRailSlotPositionX(dir, out float x)) return;
        animations?.PlayAnimation(ZephlingAnimation.BodyToyJump, false, 0);
        Vector3 at = Transform.Position;
        JumpToPosition(new Vector3(x, at.Y, at.Z));
    }

    public void JumpToPosition(Vector3 target)
    {
        if (boxCol is not null) boxCol.Enabled = false;
        isMoving = true;
        currentJumpTime = 0f;
        previousPos = Transform.Position;
        targetJumpPos = target;
    }

    public void EndJump()
    {
        isMoving = false;
        animations?.PlayAnimation(ZephlingAnimation.BodyIdle01, true, 0);
        if (boxCol is not null) boxCol.Enabled = true;
    }

    /// <summary>Raises the catch as a ball touching the box would.</summary>
    public void CollectBall() => OnBallCollect?.Invoke();

    private void Hop()
    {
        currentJumpTime += Time.DeltaTime;
        float b = Math.Min(currentJumpTime / JUMP_DURATION, 1f);
        float x = Lerp(previousPos.X, targetJumpPos.X, b);
        float top = targetJumpPos.Y + JUMP_HEIGHT;
        float y = b < 0.5f
            ? Lerp(previousPos.Y, top, EaseFunctions.Evaluate(Ease.OutSine, 2f * b))
            : Lerp(top, targetJumpPos.Y, EaseFunctions.Evaluate(Ease.InSine, 2f * (b - 0.5f)));
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
        if (MathF.Abs(x - targetJumpPos.X) < ARRIVED) EndJump();
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (!isMoving && ballLayer == 1 << other.GameObject.Layer) OnBallCollect?.Invoke();
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
