/*
 * Tells the lamp's idle from its click; LavaLampToyAnimations turns each into an animation name.
 */
namespace Zephlings;

public enum LavaLampToyAnim
{
    Idle = 0,
    Click = 1,
}
