using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Moves a spawned object to the left at the flight's current speed and removes it once its time is up.</summary>
public sealed class ScrollAcrossScript : Behaviour
{
    /// <summary>This object's share of the flight's speed.</summary>
    public float multiplier { get; private set; }

    public float timeUntilDestroy { get; private set; }
    public bool initialized { get; private set; }

    /// <summary>Template data: a cloud takes the picture it is given.</summary>
    public bool isCloud { get; set; }

    public void Init(float multiplier, float timeUntilDestroy, Sprite? sprite)
    {
        if (isCloud && GetComponent<SpriteRenderer>() is SpriteRenderer renderer) renderer.Sprite = sprite;
        this.multiplier = multiplier;
        this.timeUntilDestroy = timeUntilDestroy;
        initialized = true;
    }

    protected override void Tick()
    {
        if (!initialized) return;
        float speed = FlyingGameManager.Instance?.scrollingSpeed ?? 0f;
        Transform.Position -= new System.Numerics.Vector3(speed * multiplier * Time.DeltaTime, 0f, 0f);
        timeUntilDestroy -= Time.DeltaTime;
        if (timeUntilDestroy <= 0f) GameObject.Destroy(GameObject);
    }
}
