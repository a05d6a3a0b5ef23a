/*
 * Keys by which ParticlesDatabase finds the first entry of an effect.
 */
namespace Zephlings;

public enum ParticlesType
{
    StarsExplode = 0,
    PickupStars = 1,
    Poof = 2,
}
