namespace Zephlings;

/// <summary>One variant of a <see cref="WeightedAnimList"/>: a handle, its weight, and whether it may play while in a toy.</summary>
public sealed class WeightedAnim
{
    public WeightedAnim(SpineAni animation, int weight, bool playInToy = true)
    {
        this.animation = animation;
        this.weight = weight;
        this.playInToy = playInToy;
    }

    public SpineAni animation { get; set; }
    public int weight { get; set; }
    public bool playInToy { get; set; }
}
