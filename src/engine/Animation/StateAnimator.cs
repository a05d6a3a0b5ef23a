using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Engine.Animation;

/// <summary>
/// Simple state-machine animation of one object: named states of property curves, triggers that move between
/// them, and the current state's name. The first state added is where it starts. A set trigger waits until a
/// transition from the current state uses it.
/// </summary>
public sealed class StateAnimator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<(string? From, string Trigger, string To)> transitions = new();
    private readonly HashSet<string> triggers = new();
    private AnimatorState? current;

    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, so it plays while the time scale is 0.</summary>
    public bool Unscaled { get; set; }

    public string CurrentStateName => current?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Plays of the current state so far (past 1 once a state that does not loop has ended).</summary>
    public float NormalizedTime => current is null || current.Length <= 0f ? 1f : StateTime / current.Length;

    public event Action<string>? StateEntered;

    public AnimatorState AddState(string name)
    {
        var state = new AnimatorState(name);
        states[name] = state;
        if (current is null) Enter(state);
        return state;
    }

    /// <summary>While in <paramref name="from"/> (any state when null), <paramref name="trigger"/> moves to <paramref name="to"/>.</summary>
    public void AddTransition(string? from, string trigger, string to) => transitions.Add((from, trigger, to));

    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Seconds of the named state, 0 when there is none.</summary>
    public float GetStateLength(string name) => states.TryGetValue(name, out AnimatorState? s) ? s.Length : 0f;

    /// <summary>Enters a state at once, from its start.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out AnimatorState? state)) throw new ArgumentException($"'{Name}' has no animator state '{name}'.", nameof(name));
        Enter(state);
    }

    protected internal override void Tick()
    {
        if (current is null) return;
        TakeTransition();
        StateTime += (Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        AnimatorState state = current;
        float length = state.Length;
        float t = state.Loop && length > 0f ? StateTime % length : Math.Min(StateTime, length);
        IReadOnlyList<(AnimatedProperty Property, Curve Curve)> tracks = state.Tracks;
        for (int i = 0; i < tracks.Count; i++) Set(tracks[i].Property, tracks[i].Curve.Evaluate(t));
        if (!state.Loop && StateTime >= length && state.Next is string next && states.TryGetValue(next, out AnimatorState? following))
            Enter(following);
    }

    private void TakeTransition()
    {
        foreach (var (from, trigger, to) in transitions)
        {
            if (from is not null && from != CurrentStateName || !triggers.Contains(trigger)) continue;
            if (!states.TryGetValue(to, out AnimatorState? target)) continue;
            triggers.Remove(trigger);
            Enter(target);
            return;
        }
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        StateTime = 0f;
        StateEntered?.Invoke(state.Name);
    }

    private void Set(AnimatedProperty property, float v)
    {
        Transform t = Transform;
        switch (property)
        {
            case AnimatedProperty.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimatedProperty.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimatedProperty.LocalScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimatedProperty.LocalScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimatedProperty.LocalScale: t.LocalScale = new Vector3(v, v, t.LocalScale.Z); break;
            case AnimatedProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
            case AnimatedProperty.Alpha: ColorTarget.AlphaOf(GameObject).Write(v); break;
            case AnimatedProperty.AnchoredPositionX: Rect().AnchoredPosition = Rect().AnchoredPosition with { X = v }; break;
            case AnimatedProperty.AnchoredPositionY: Rect().AnchoredPosition = Rect().AnchoredPosition with { Y = v }; break;
        }
    }

    private RectTransform Rect() => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{Name}' animates an anchored position but has no RectTransform.");
}
