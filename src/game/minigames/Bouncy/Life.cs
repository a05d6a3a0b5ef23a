/*
 * Swells or shrinks an object between full and zero scale, with a burst at each change;
 * LivesController decides when, and hands over the particle.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Tweens;

namespace Zephlings_temp;

/// <summary>One heart of the lives row: it bursts when lost and swells back when regained.</summary>
public sealed class Life : Behaviour
{
    public const float SCALE_TIME = 0.5f;

    public Template? particle { get; set; }

    public void Appear()
    {
        Burst();
        // A tween still running from the opposite change would fight the new one over the same
        // scale, so it is stopped first.
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One, SCALE_TIME).SetEase(Ease.OutBack);
    }

    public void Disappear()
    {
        Burst();
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, SCALE_TIME).SetEase(Ease.InBack);
    }

    private void Burst()
    {
        if (particle is not null) ParticleEmitter.SpawnAt(particle, Transform.Position).StopAction = ParticleStopAction.Destroy;
    }
}
