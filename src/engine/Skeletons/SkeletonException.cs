using System;

namespace Engine.Skeletons;

/// <summary>A name that the skeleton's data does not hold (animation, skin, slot, bone or attachment).</summary>
public sealed class SkeletonException : Exception
{
    public SkeletonException(string message) : base(message)
    {
    }
}
