namespace Lumbrix;

/// <summary>How a simulated network answers a show: its card comes up, the show fails, or nothing ever happens.</summary>
public enum ShowAnswer
{
    Shows,
    Fails,
    Never,
}
