namespace Engine.Skeletons;

/// <summary>An event keyed in an animation at <see cref="Time"/> seconds.</summary>
public sealed record EventKey(float Time, SkeletonEvent Event);
