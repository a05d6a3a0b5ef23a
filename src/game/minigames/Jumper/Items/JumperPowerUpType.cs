/*
 * Names the power-up kinds; JumperTemplates stamps one on each power-up it builds.
 */
namespace Zephlings;

public enum JumperPowerUpType
{
    Trampoline = 0,
    Guitar = 1,
}
