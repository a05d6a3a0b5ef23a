using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Particles;

/// <summary>Moves every emitter on once a frame, after <c>LateTick</c>, and carries out the stop actions.</summary>
public sealed class ParticleSystems : IFrameSystem
{
    private readonly List<ParticleEmitter> emitters = new();

    public void Attach(EngineHost host) { }

    internal void Register(ParticleEmitter emitter) => emitters.Add(emitter);

    public int UpdateOrder => FrameOrder.PARTICLES;

    public void Update()
    {
        emitters.RemoveAll(e => e.IsDestroyed);
        float dt = Time.DeltaTime;
        // Emitters that join during the walk wait for the next frame; none leaves the list until its start.
        for (int i = 0, count = emitters.Count; i < count; i++)
        {
            ParticleEmitter e = emitters[i];
            if (e.IsDestroyed || !e.GameObject.ActiveInHierarchy || !e.Advance(dt)) continue;
            switch (e.StopAction)
            {
                case ParticleStopAction.Destroy:
                    GameObject.Destroy(e.GameObject);
                    break;
                case ParticleStopAction.Callback:
                    HookDispatcher.SendTo(e.GameObject, Hook.OnParticlesStopped, static b => b.OnParticlesStopped());
                    break;
            }
        }
    }
}
