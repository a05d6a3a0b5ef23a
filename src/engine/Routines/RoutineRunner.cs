using System.Collections;
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Routines;

/// <summary>Keeps the host's running routines and resumes them once per frame after <c>Tick</c>.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> snapshot = new();
    private bool resuming;

    public int Count => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Platform.Log.Warning("Routine not started: {0} is inactive or destroyed.", owner);
            var dead = new Routine(owner, body);
            dead.Stop();
            return dead;
        }
        var routine = new Routine(owner, body);
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (Routine r in running)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    public void ResumeFrame() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Routines started while resuming wait for the next pass. One buffer serves every frame; a resume from
        // inside a routine takes a copy of its own.
        List<Routine> batch = resuming ? new List<Routine>(running) : snapshot;
        bool outer = !resuming;
        if (outer)
        {
            snapshot.Clear();
            snapshot.AddRange(running);
        }
        resuming = true;
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                Routine r = batch[i];
                if (endOfFrame && !r.WaitsForEndOfFrame) continue;
                r.TryResume(endOfFrame);
            }
        }
        finally
        {
            if (outer)
            {
                resuming = false;
                snapshot.Clear();
            }
        }
        running.RemoveAll(r => !r.IsRunning);
    }
}
