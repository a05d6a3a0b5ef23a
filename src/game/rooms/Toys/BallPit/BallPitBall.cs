using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>One ball of a ball pit: it wears a colour drawn at start and finds its way back into the pit when kicked out.</summary>
public sealed class BallPitBall : Behaviour
{
    public const float RETURN_TIME = 3f;
    public const float RETURN_JITTER = 0.2f;

    /// <summary>A ball farther than this from its pit counts as lost.</summary>
    public const float LOST_DISTANCE = 3f;

    /// <summary>A ball this far above its pit is nudged sideways so it never balances on a heap.</summary>
    public const float HIGH_ABOVE = 0.5f;
    public const float SIDE_PUSH = 5f;

    /// <summary>A returning ball drops in this high above the pit, somewhere within this half-width.</summary>
    public const float RETURN_HEIGHT = 2f;
    public const float RETURN_HALF_WIDTH = 0.5f;

    public Rigidbody? rb { get; set; }

    /// <summary>The ball's picture.</summary>
    public SpriteRenderer? mr { get; set; }

    /// <summary>The looks a ball may wear; scene data.</summary>
    public List<Sprite> mats { get; set; } = new();

    public Transform? pit { get; set; }

    /// <summary>The ball's floor shadow, readable as <see cref="Shadow"/>.</summary>
    public SpriteRenderer? shadow { get; set; }

    public SpriteRenderer? Shadow => shadow;

    public int index { get; set; }

    /// <summary>Come back by itself after a while out of the pit, for pits without a fan's trigger.</summary>
    public bool returnAutomatically { get; set; }

    public float returnTimer { get; set; } = RETURN_TIME;

    /// <summary>The fan's trigger: leaving it sends the ball straight back.</summary>
    public GameObject? area { get; private set; }

    /// <summary>Spreads the balls' return times so they do not all drop in on the same frame.</summary>
    public float timeOffset { get; private set; }

    public void SetArea(GameObject? trigger) => area = trigger;

    protected override void OnCreate()
    {
        rb ??= GetComponent<Rigidbody>();
        mr ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnStart()
    {
        if (mr is not null && mats.Count > 0) mr.Sprite = mats[RandomSource.Range(0, mats.Count)];
        timeOffset = RandomSource.Range(-RETURN_JITTER, RETURN_JITTER);
        returnTimer = timeOffset + RETURN_TIME;
    }

    protected override void OnOverlapExit(ColliderBase other)
    {
        if (area is not null && other.GameObject == area) ReturnToPit();
    }

    protected override void Tick()
    {
        if (!returnAutomatically || rb is null || pit is null) return;
        Vector3 p = rb.Position, home = pit.Position;
        if (Vector3.Distance(p, home) > LOST_DISTANCE)
        {
            returnTimer -= Time.DeltaTime;
            if (returnTimer > 0f) return;
            returnTimer = timeOffset + RETURN_TIME;
            ReturnToPit();
        }
        else if (p.Y - home.Y > HIGH_ABOVE)
        {
            float n = Perlin.Noise(Time.CurrentTime, Time.CurrentTime);
            rb.AddForce(new Vector3((n - 0.5f) * 2f * SIDE_PUSH, 0f, 0f));
        }
    }

    /// <summary>Drops the ball back in over the middle of its pit, at its own depth: the body never leaves it.</summary>
    public void ReturnToPit()
    {
        if (pit is null) return;
        Vector3 at = pit.Position + new Vector3(RandomSource.Range(-RETURN_HALF_WIDTH, RETURN_HALF_WIDTH), RETURN_HEIGHT, 0f);
        at.Z = Transform.Position.Z;
        Transform.Position = at;
        if (rb is not null)
        {
            rb.Position = at;
            rb.Velocity = Vector3.Zero;
        }
    }
}
