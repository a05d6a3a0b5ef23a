using System;

namespace Engine.Skeletons;

/// <summary>A rig by name whose data is built once, on first use, and shared by every instance.</summary>
public sealed class SkeletonDataAsset
{
    private readonly Func<SkeletonData> build;
    private SkeletonData? data;

    public SkeletonDataAsset(string name, Func<SkeletonData> build)
    {
        Name = name;
        this.build = build;
    }

    public SkeletonDataAsset(SkeletonData data) : this(data.Name, () => data)
    {
    }

    public string Name { get; }

    public SkeletonData GetSkeletonData() => data ??= build();

    public override string ToString() => Name;
}
