using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using EngineTime = Engine.Loop.Time;

namespace DancingMinigameV2;

/// <summary>A silhouette in the crowd, bobbing on its curve at its own pace and height; x and depth never change.</summary>
public sealed class Spectator : Behaviour
{
    public SpriteRenderer? sr { get; set; }

    public Curve curve { get; set; } = Curve.Constant(0.5f);

    public Vector2 speedRange { get; set; }

    public Vector2 heightRange { get; set; }

    /// <summary>World y at or above which the spectator is drawn at its start place.</summary>
    public float maxHeight { get; set; }

    public Color targetColor { get; set; } = Color.Black;

    public bool initialized { get; private set; }

    public float timer { get; private set; }

    public float randomSpeed { get; private set; }

    public float randomHeight { get; private set; }

    public Vector3 newPosition { get; private set; }

    public Vector3 startPosition { get; private set; }

    public void Initialize()
    {
        if (sr is not null) sr.Color = targetColor;
        randomSpeed = RandomSource.Range(speedRange.X, speedRange.Y);
        randomHeight = RandomSource.Range(heightRange.X, heightRange.Y);
        startPosition = Transform.Position;
        newPosition = startPosition;
        initialized = true;
    }

    protected override void Tick()
    {
        if (!initialized) return;
        float dt = EngineTime.DeltaTime;
        timer += dt * randomSpeed;
        newPosition = newPosition with { Y = newPosition.Y + randomHeight * dt * (2f * curve.Evaluate(timer) - 1f) };
        Transform.Position = newPosition.Y >= maxHeight ? startPosition : newPosition;
    }
}
