using System;
using System.Collections.Generic;
using Engine.Platform;

namespace Zephlings;

/// <summary>Variants of one action by name, all on one track. Empty lists log and give the empty name.</summary>
public sealed class WeightedAnimations
{
    public const string EMPTY_MESSAGE = "Animation array is empty. Returning empty string.";

    public WeightedAnimations(AnimationTrack trackIndex, params WeightedAni[] anims)
    {
        this.trackIndex = trackIndex;
        this.anims = new List<WeightedAni>(anims);
    }

    public AnimationTrack trackIndex { get; set; }
    public List<WeightedAni> anims { get; }

    public WeightedAni this[int index]
    {
        get => anims[index];
        set => anims[index] = value;
    }

    public int GetSumOfWeights() => WeightedPick.SumOfWeights(anims, a => a.weight);

    public string GetRandomAnim()
    {
        if (anims.Count == 0) return Empty();
        if (anims.Count == 1) return anims[0].name;
        return anims[WeightedPick.Draw(anims, a => a.weight)].name;
    }

    /// <summary>The variant at <paramref name="index"/>, clamped into the list.</summary>
    public string GetSpecificAnim(int index)
    {
        if (anims.Count == 0) return Empty();
        return anims[Math.Clamp(index, 0, anims.Count - 1)].name;
    }

    public SpineAni GetRandom() => Handle(GetRandomAnim());

    public SpineAni GetSpecific(int index) => Handle(GetSpecificAnim(index));

    /// <summary>A weighted random variant for index -1, else the variant at <paramref name="index"/>.</summary>
    public SpineAni GetIndexOrRandom(int index) => index == -1 ? GetRandom() : GetSpecific(index);

    public SpineAni[] GetSpecificAnims(int[] sequence) => Array.ConvertAll(sequence, GetSpecific);

    /// <summary>A new list of <paramref name="other"/>'s variants, then this one's, on this list's track.</summary>
    public WeightedAnimations Chain(WeightedAnimations other)
    {
        var chained = new WeightedAnimations(trackIndex, other.anims.ToArray());
        chained.anims.AddRange(anims);
        return chained;
    }

    private SpineAni Handle(string name) => new(name, (int)trackIndex);

    private static string Empty()
    {
        Log.Error(EMPTY_MESSAGE);
        return "";
    }
}
