using System;
using System.Collections.Generic;
using Engine.Platform;

namespace Zephlings;

/// <summary>Variants of one action as handles. Picks from an empty list, outside it, or without a toy variant log and give none.</summary>
public sealed class WeightedAnimList
{
    public List<WeightedAnim> anims { get; } = new();

    public int Count => anims.Count;

    public WeightedAnim this[int index]
    {
        get => anims[index];
        set => anims[index] = value;
    }

    public void Add(SpineAni anim, int weight, bool _isLooping) => anims.Add(new WeightedAnim(anim, weight, _isLooping));

    /// <summary>Index -1 asks for a weighted random variant.</summary>
    public SpineAni? Anim(int index) => index == -1 ? RandomAnim(false) : SpecificAnim(index);

    public SpineAni? SpecificAnim(int index)
    {
        if (index >= 0 && index < anims.Count) return anims[index].animation;
        Log.Error("Animation index {0} is outside a list of {1}.", index, anims.Count);
        return null;
    }

    public SpineAni? RandomAnim(bool isInToy)
    {
        if (isInToy) return RandomInToyOnlyAnim();
        if (anims.Count == 0) return Missing("Animation list is empty.");
        return anims[WeightedPick.Draw(anims, a => a.weight)].animation;
    }

    /// <summary>An even pick among the play-in-toy variants: a real number in [0, n - 1] rounded half to even.</summary>
    public SpineAni? RandomInToyOnlyAnim()
    {
        List<WeightedAnim> inToy = anims.FindAll(a => a.playInToy);
        if (inToy.Count == 0) return Missing("Animation list has no variant to play in a toy.");
        int pick = (int)MathF.Round(RandomSource.Range(0f, inToy.Count - 1), MidpointRounding.ToEven);
        return inToy[pick].animation;
    }

    public SpineAni?[] GetSpecificAnims(int[] sequence) => Array.ConvertAll(sequence, SpecificAnim);

    /// <summary>A new list of <paramref name="other"/>'s variants, then this one's.</summary>
    public WeightedAnimList Chain(WeightedAnimList other)
    {
        var chained = new WeightedAnimList();
        chained.anims.AddRange(other.anims);
        chained.anims.AddRange(anims);
        return chained;
    }

    public int GetSumOfWeights() => WeightedPick.SumOfWeights(anims, a => a.weight);

    private static SpineAni? Missing(string message)
    {
        Log.Error(message);
        return null;
    }
}
