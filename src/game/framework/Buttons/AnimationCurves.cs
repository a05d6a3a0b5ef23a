namespace Zephlings;

/// <summary>The shared bounce curves, by their index in the curve table.</summary>
public enum AnimationCurves
{
    Spring = 0,
    BoomBox = 1,
    CustomSpring = 2,
}
