using System;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>Tells its subscribers when the emitter on its object has stopped and its last particle is gone.</summary>
public sealed class ParticlesCallback : Behaviour
{
    public event Action? OnParticlesStop;

    public void AddStopCallback(Action callback) => OnParticlesStop += callback;

    protected override void OnParticlesStopped()
    {
        if (OnParticlesStop is null)
        {
            Log.Error("Particles played with empty callback. This might be inefficient");
            return;
        }
        OnParticlesStop();
    }
}
