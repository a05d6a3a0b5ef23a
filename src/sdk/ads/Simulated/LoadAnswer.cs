namespace Lumbrix;

/// <summary>How a simulated network answers a load.</summary>
public enum LoadAnswer
{
    Loaded,
    NoFill,
    Failed,
    Never,
}
