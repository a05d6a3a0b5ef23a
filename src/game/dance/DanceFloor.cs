using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>The dance floor the main room receives as a gift; idle, it breathes gently until a dance starts on it.</summary>
public sealed class DanceFloor : Behaviour
{
    public const float IDLE_SPEED = 2f;
    public const float IDLE_AMOUNT = 0.02f;

    public bool idle { get; private set; }

    /// <summary>The floor's dancer spots in order, each a collider object tagged "MachinePod"; scene data.</summary>
    public GameObject?[] pods { get; set; } = Array.Empty<GameObject?>();

    private readonly System.Collections.Generic.Dictionary<GameObject, BaseAnimalBehaviour> dancers = new();

    /// <summary>Only a spot of this floor takes the creature: the first free one in order.</summary>
    public bool TryPutAnimalInPod(BaseAnimalBehaviour animal, GameObject hit)
    {
        if (!hit.CompareTag(World.MACHINE_POD_TAG) || Array.IndexOf(pods, hit) < 0) return false;
        foreach (GameObject? pod in pods)
        {
            if (pod is null || (dancers.TryGetValue(pod, out BaseAnimalBehaviour? dancer) && EngineObject.Exists(dancer))) continue;
            dancers[pod] = animal;
            animal.SetState(AnimalState.InPod);
            return true;
        }
        return false;
    }

    public void PlayIdle() => idle = true;

    protected override void Tick()
    {
        if (!idle) return;
        float s = 1f + IDLE_AMOUNT * MathF.Sin(IDLE_SPEED * Time.CurrentTime);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
