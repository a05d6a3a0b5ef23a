namespace Zephlings;

/// <summary>What the sandbox's lamp rig can do.</summary>
public enum LampAnimation
{
    Swing,
    Bounce,
    Nod,
    Blink,
}
