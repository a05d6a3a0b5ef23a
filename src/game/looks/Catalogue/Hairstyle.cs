namespace Zephlings;

/// <summary>The dress-up hairstyles; <see cref="Default"/> keeps the kind's own mane.</summary>
public enum Hairstyle
{
    Default = 0,
    Edgy = 1,
    Fire = 2,
    Futuristic = 3,
    Holographic = 4,
    School = 5,
}
