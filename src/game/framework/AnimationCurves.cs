namespace Zephlings;

/// <summary>Indices of the room's shared curves.</summary>
public enum AnimationCurves
{
    Spring = 0,
    BoomBox = 1,
    CustomSpring = 2,
}
