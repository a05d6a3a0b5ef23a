using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>On a creature: makes its kind's animation-bound emitters and tells them about every body animation.</summary>
public sealed class UnicornParticlesController : Behaviour
{
    public List<UnicornParticles> particles { get; set; } = new();

    /// <summary>Placeholder objects of the template that go once the emitters are made, unless something was put under them.</summary>
    public List<GameObject> gosToRemove { get; set; } = new();

    public List<UnicornAnimationParticles>? selectedParticles { get; private set; }

    /// <summary>Makes the emitters of <paramref name="kind"/>; a second call replaces the emitters of the first.</summary>
    public void Init(UnicornTypes kind)
    {
        RemoveMadeEmitters();
        foreach (UnicornParticles entry in particles)
        {
            if (entry.unicornType != kind) continue;
            foreach (UnicornAnimationParticles bound in entry.animParticles)
            {
                if (bound.psPrefab is null) continue;
                UnicornParticleSystem made = GameObject.Instantiate(bound.psPrefab, bound.particlesParent ?? Transform);
                made.particles ??= made.GetComponent<Engine.Particles.ParticleEmitter>();
                bound.SetParticles(made, Transform.Parent);
            }
            selectedParticles = entry.animParticles;
        }
        foreach (GameObject placeholder in gosToRemove)
            if (EngineObject.Exists(placeholder) && placeholder.Transform.ChildCount == 0) GameObject.Destroy(placeholder);
        gosToRemove.Clear();
    }

    public void PlayParticles(ZephlingAnimation anim, bool loop, Direction direction, int track)
    {
        if (track != 0 || selectedParticles is null) return;
        foreach (UnicornAnimationParticles bound in selectedParticles) bound.TryPlay(anim, loop, direction);
    }

    public void PlayParticles(Animations anim, bool loop, Direction direction, int track)
    {
        if (track != 0 || selectedParticles is null) return;
        foreach (UnicornAnimationParticles bound in selectedParticles) bound.TryPlay(anim, loop, direction);
    }

    private void RemoveMadeEmitters()
    {
        foreach (UnicornParticles entry in particles)
            foreach (UnicornAnimationParticles bound in entry.animParticles)
                if (EngineObject.Exists(bound.particles)) GameObject.Destroy(bound.particles!.GameObject);
    }
}
