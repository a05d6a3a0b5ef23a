namespace Zephlings;

/// <summary>The colouring book's lockable palettes, stored by name.</summary>
public enum PaletteLockType
{
    Colors = 0,
    Effects1 = 1,
    Effects2 = 2,
}
