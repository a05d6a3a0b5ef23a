using System;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Utility;

namespace Zephlings;

/// <summary>Plays a particle emitter template at a point in one call.</summary>
public sealed class ParticlesPlayer : MonoSingleton<ParticlesPlayer>
{
    /// <summary>Plays a copy of the template at a world point; with <paramref name="destroyAfterPlaying"/> the copy goes once it has stopped.</summary>
    public static ParticleEmitter PlayParticlesAt(Template template, Vector3 position, Transform? parent, bool destroyAfterPlaying)
    {
        ParticleEmitter emitter = Spawn(template, position, parent);
        if (destroyAfterPlaying) emitter.StopAction = ParticleStopAction.Destroy;
        emitter.Play();
        return emitter;
    }

    public static ParticleEmitter PlayParticlesSimple(Template template, Vector3 position, Transform? parent, bool destroyAfterPlaying) =>
        PlayParticlesAt(template, position, parent, destroyAfterPlaying);

    /// <summary>Plays a copy of the template at a world point and calls <paramref name="callback"/> once it has stopped.</summary>
    public static ParticleEmitter PlayParticlesAt(Template template, Vector3 position, Transform? parent, Action? callback)
    {
        ParticleEmitter emitter = Spawn(template, position, parent);
        if (callback is not null)
        {
            emitter.GameObject.AddComponent<ParticlesCallback>().AddStopCallback(callback);
            emitter.StopAction = ParticleStopAction.Callback;
        }
        emitter.Play();
        return emitter;
    }

    public static ParticleEmitter PlayParticlesCallback(Template template, Vector3 position, Transform? parent, Action? callback) =>
        PlayParticlesAt(template, position, parent, callback);

    private static ParticleEmitter Spawn(Template template, Vector3 position, Transform? parent)
    {
        GameObject obj = GameObject.Instantiate(template, parent);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.Identity;
        return obj.GetComponentInChildren<ParticleEmitter>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' has no ParticleEmitter.");
    }
}
