namespace Zephlings;

/// <summary>
/// The measures of one rig, in world units: body half-sizes, leg length and thickness, neck, head radius, tail
/// length and wings. Every rig is built from one set, so the categories stay one family.
/// </summary>
public sealed record CreatureProportions(
    float BodyRx,
    float BodyRy,
    float LegLength,
    float LegRadius,
    float NeckLength,
    float NeckRadius,
    float HeadRadius,
    float TailLength,
    bool Wings)
{
    public static readonly CreatureProportions Small = new(0.7f, 0.47f, 0.4f, 0.14f, 0.18f, 0.2f, 0.64f, 0.62f, false);
    public static readonly CreatureProportions Tall = new(0.58f, 0.4f, 0.78f, 0.165f, 0.5f, 0.18f, 0.62f, 0.62f, false);
    public static readonly CreatureProportions Flying = new(0.55f, 0.38f, 0.44f, 0.11f, 0.26f, 0.17f, 0.63f, 0.5f, true);
    public static readonly CreatureProportions Newborn = new(0.42f, 0.32f, 0.18f, 0.11f, 0.06f, 0.16f, 0.56f, 0.32f, false);

    /// <summary>Height of the body bone above the ground: the legs reach the floor from below it.</summary>
    public float BodyHeight => LegLength + BodyRy * 0.75f;

    /// <summary>From the hip to the ground.</summary>
    public float FullLeg => LegLength + BodyRy * 0.3f;

    public static CreatureProportions Of(UnicornCategory category) => category switch
    {
        UnicornCategory.Tall => Tall,
        UnicornCategory.Flying => Flying,
        _ => Small,
    };
}
