using Engine.Skeletons;

namespace Zephlings;

/// <summary>A handle of one animation, by reference or by name, and the track it plays on.</summary>
public sealed class SpineAni
{
    public readonly AnimationReferenceAsset? referenceAnimation;
    public readonly string? refAniName;
    public readonly int index;

    public SpineAni(AnimationReferenceAsset asset, int ind)
    {
        referenceAnimation = asset;
        index = ind;
    }

    public SpineAni(string name, int ind)
    {
        refAniName = name;
        index = ind;
    }

    /// <summary>The reference's name when it holds one, else the name.</summary>
    public string Name => referenceAnimation?.AnimationName ?? refAniName ?? "";

    public override string ToString() => $"{Name} on {index}";
}
