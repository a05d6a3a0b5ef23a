namespace Zephlings;

/// <summary>Whether an item that comes and goes with the room's state is shown, hidden or about to show.</summary>
public enum ShowState
{
    Delay = 0,
    Show = 1,
    Hide = 2,
}
