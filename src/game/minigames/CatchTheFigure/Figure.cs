using System;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// A figure a spawner holds and drops. It hangs still until dropped, falls as a body, goes back to the pool when it
/// falls through the bottom, and remembers whether it has lain on the ground.
/// </summary>
public sealed class Figure : Behaviour
{
    public const string TAG = "Trash";
    public const string GROUND_TAG = "Bottom";
    public const float COLLECT_VOLUME = 0.5f;

    /// <summary>Template data.</summary>
    public FigureType type { get; set; }

    /// <summary>Template data.</summary>
    public Rigidbody2D? rb { get; set; }

    public Sounds collectSound { get; set; } = Sounds.CoinPickUp;

    /// <summary>Made where the figure is collected; may be empty.</summary>
    public Template? particlePrefab { get; set; }

    public bool WasOnTheGround { get; private set; }

    public bool IsActive => GameObject.ActiveSelf;

    /// <summary>Any figure type but <see cref="FigureType.None"/>, evenly.</summary>
    public static FigureType GetRandomFigure() => (FigureType)RandomSource.Range(1, Enum.GetNames<FigureType>().Length);

    /// <summary>Hangs still where it is put.</summary>
    public void SetStatic()
    {
        Transform.Rotation = Quaternion.Identity;
        if (rb is null) return;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
    }

    public void MakeFall(float force)
    {
        if (rb is null) return;
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.AddForce(new Vector2(0f, -force), ForceMode2D.Impulse);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide()
    {
        WasOnTheGround = false;
        GameObject.SetActive(false);
    }

    public void PlayCollectEffect()
    {
        SoundController.PlaySound(collectSound, COLLECT_VOLUME, true, Transform.Position.X);
        if (particlePrefab is not null) ParticleEmitter.SpawnAt(particlePrefab, Transform.Position).StopAction = ParticleStopAction.Destroy;
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (other.IsTrigger && other.CompareTag(GROUND_TAG)) Hide();
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (collision.CompareTag(GROUND_TAG)) WasOnTheGround = true;
    }
}
