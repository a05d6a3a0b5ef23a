using Engine.Skeletons;

namespace Zephlings;

/// <summary>A template's entry of an animation list: an animation reference, its weight, and whether it may play in a toy.</summary>
public sealed class WeightedAsset
{
    public WeightedAsset(AnimationReferenceAsset _asset, int _weight, bool _playInToy = true)
    {
        asset = _asset;
        weight = _weight;
        playInToy = _playInToy;
    }

    public AnimationReferenceAsset asset { get; }
    public int weight { get; }
    public bool playInToy { get; }
}
