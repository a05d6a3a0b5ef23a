namespace Engine.Skeletons;

/// <summary>Keys of one property of one bone or slot. Applying blends the property from its current value toward the keyed one by alpha.</summary>
public abstract class Timeline
{
    internal abstract int PropertyId { get; }

    /// <summary>Sets the pose at animation time <paramref name="time"/>, mixed in by <paramref name="alpha"/> (0..1).</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>Returns the property this timeline keys to its setup value.</summary>
    public abstract void ResetToSetup(Skeleton skeleton);

    internal static int Property(TimelineKind kind, int target) => ((int)kind << 24) | target;
}
