namespace Zephlings;

/// <summary>Markings on a creature's coat.</summary>
public enum CoatPattern
{
    None,
    Spots,
    Stars,
    Hearts,
    Socks,
    Stripes,
}
