using System;
using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>A named state of a <see cref="StateAnimator"/>: curves over the state's time, looping or moving on when done.</summary>
public sealed class AnimatorState
{
    private readonly List<(AnimatedProperty Property, Curve Curve)> tracks = new();
    private float? length;

    public AnimatorState(string name) => Name = name;

    public string Name { get; }

    public bool Loop { get; set; }

    /// <summary>The state entered when a state that does not loop has played to its end.</summary>
    public string? Next { get; set; }

    public IReadOnlyList<(AnimatedProperty Property, Curve Curve)> Tracks => tracks;

    /// <summary>Seconds; the longest curve unless set.</summary>
    public float Length
    {
        get
        {
            if (length is float set) return set;
            float longest = 0f;
            foreach (var track in tracks) longest = Math.Max(longest, track.Curve.Length);
            return longest;
        }
        set => length = Math.Max(0f, value);
    }

    public AnimatorState Animate(AnimatedProperty property, Curve curve)
    {
        tracks.Add((property, curve));
        return this;
    }
}
