namespace Engine.Skeletons;

/// <summary>One firing of a named event: its data, the animation time it is keyed at, and its values.</summary>
public sealed record SkeletonEvent(EventData Data, float Time, int Int, float Float, string? String)
{
    public string Name => Data.Name;
}
