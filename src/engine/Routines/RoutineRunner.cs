using System.Collections;
using System.Collections.Generic;
using Engine.Objects;

namespace Engine.Routines;

/// <summary>Keeps the host's running routines and resumes them once per frame after <c>Tick</c>.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> running = new();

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
        var snapshot = running.ToArray();
        foreach (Routine r in snapshot)
        {
            if (endOfFrame && !r.WaitsForEndOfFrame) continue;
            r.TryResume(endOfFrame);
        }
        running.RemoveAll(r => !r.IsRunning);
    }
}
