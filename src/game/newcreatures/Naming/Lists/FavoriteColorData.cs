/*
 * Holds one colour choice with its room shades, fixed once the initializer has run; shades left
 * unset stay white.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Zephlings;

/// <summary>One favourite colour: the colour the board shows and the shades its room paints with.</summary>
public sealed class FavoriteColorData
{
    public FavoriteColor colorType { get; init; }
    public Color color { get; init; } = Color.White;
    public Color bgLightColor { get; init; } = Color.White;
    public Color bgDarkColor { get; init; } = Color.White;
    public Color lavaBubbleColor { get; init; } = Color.White;
    public Gradient brushGradient { get; init; } = Gradient.Of(Color.White, Color.White);

    public FavoriteColor ColorType => colorType;
    public Color Color => color;
    public Color BgLightColor => bgLightColor;
    public Color BgDarkColor => bgDarkColor;
    public Color LavaBubbleColor => lavaBubbleColor;
    public Gradient Gradient => brushGradient;
    /// <summary>
    /// The three shades are sampled from the gradient on each read. NamingLists.Color puts light at
    /// 0, main at 0.5 and dark at 1, so top is the light shade and bottom the dark one.
    /// </summary>
    public Color TopColor => brushGradient.Evaluate(0f);
    public Color MiddleColor => brushGradient.Evaluate(0.5f);
    public Color BottomColor => brushGradient.Evaluate(1f);

    public override string ToString() => colorType.ToString();
}
