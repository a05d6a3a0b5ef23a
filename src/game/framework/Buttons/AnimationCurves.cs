namespace Zephlings;

public enum AnimationCurves
{
    Spring = 0,
    BoomBox = 1,
    CustomSpring = 2,
}
