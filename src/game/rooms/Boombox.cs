using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>A playing boombox in the room: creatures near it dance until its music stops.</summary>
public sealed class Boombox : Behaviour
{
    private static readonly RunState<Playing> playing = new();
    private static readonly AnimalState[] afterMusic = { AnimalState.Walking, AnimalState.Waiting };

    private readonly List<BaseAnimalBehaviour> dancers = new();

    /// <summary>A boombox is playing in the room.</summary>
    public static bool ActiveBoomboxInWorld => playing.Value.Active is not null;

    public IReadOnlyList<BaseAnimalBehaviour> Dancers => dancers;

    /// <summary>A point 2 or 3 units from the playing boombox towards the creature at <paramref name="_animalPos"/>.</summary>
    public static Vector3 GetActiveBoomboxPos(Vector3 _animalPos)
    {
        if (playing.Value.Active is not Boombox box) return _animalPos;
        Vector3 from = box.Transform.Position;
        Vector3 toward = _animalPos - from;
        float length = toward.Length();
        if (length < 1e-4f) return from;
        return from + toward / length * RandomSource.Range(2, 4);
    }

    public void StartMusic() => playing.Value.Active = this;

    /// <summary>Takes a creature that can dance; it tells the boombox once when it stops dancing.</summary>
    public bool TryAddDancer(BaseAnimalBehaviour animal)
    {
        if (!animal.CanDance()) return false;
        dancers.Add(animal);
        animal.OnDancingStateEnd = () => dancers.Remove(animal);
        animal.SetState(AnimalState.Dancing);
        return true;
    }

    /// <summary>The music ends: every creature still dancing walks off or waits.</summary>
    public void StopMusic()
    {
        if (playing.Value.Active == this) playing.Value.Active = null;
        foreach (BaseAnimalBehaviour dancer in dancers.ToArray())
        {
            dancer.OnDancingStateEnd = null;
            if (dancer.State == AnimalState.Dancing) dancer.SelectRandomState(afterMusic);
        }
        dancers.Clear();
    }

    protected override void OnDestroyed()
    {
        if (playing.Value.Active == this) playing.Value.Active = null;
    }

    private sealed class Playing
    {
        public Boombox? Active { get; set; }
    }
}
