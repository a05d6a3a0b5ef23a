using System;
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings_temp;

/// <summary>
/// One ball: it swells under the spawner, drops a while later (or when the next ball comes) and falls under gravity.
/// Reaching the floor fails it; reaching the creature's catch box pops it.
/// </summary>
public sealed class BouncyBall : Behaviour
{
    public const float GROW_TIME = 0.5f;
    public const float DROP_DELAY = 2f;

    public Template? destroyParticles { get; set; }
    public int destroyLayer { get; set; }
    public int animalLayer { get; set; }
    public bool isFalling { get; private set; }
    public bool hasReachedDestination { get; private set; }

    /// <summary>The ball reached the floor.</summary>
    public event Action? OnFail;

    public void AddDestroyCallback(Action callback) => OnFail += callback;

    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    protected override void OnStart()
    {
        if (!isFalling) Tweens.Scale(GameObject, Vector3.One, GROW_TIME).SetEase(Ease.InBack);
        StartRoutine(DropLater());
    }

    /// <summary>Lets the ball go: it leaves the spawner and falls. Only the first call counts.</summary>
    public void Drop()
    {
        if (isFalling) return;
        isFalling = true;
        Transform.SetParent(null);
        Transform.LocalScale = Vector3.One;
        Tweens.Cancel(GameObject);
        Rigidbody2D body = GameObject.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Interpolate = true;
    }

    private IEnumerator DropLater()
    {
        yield return new WaitForSeconds(DROP_DELAY);
        Drop();
    }

    protected override void OnOverlapEnter(ColliderBase other)
    {
        if (hasReachedDestination) return;
        int layer = 1 << other.GameObject.Layer;
        if (destroyLayer == layer)
        {
            hasReachedDestination = true;
            OnFail?.Invoke();
            GameObject.Destroy(GameObject);
        }
        else if (animalLayer == layer)
        {
            hasReachedDestination = true;
            if (destroyParticles is not null) ParticleEmitter.SpawnAt(destroyParticles, Transform.Position).StopAction = ParticleStopAction.Destroy;
            GameObject.Destroy(GameObject);
        }
    }
}
