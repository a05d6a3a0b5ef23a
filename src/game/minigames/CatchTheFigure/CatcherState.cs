namespace Zephlings;

/// <summary>Where a catcher is on its walk: waiting at the start, walking, or arrived at the end.</summary>
public enum CatcherState
{
    Start = 0,
    Moving = 1,
    End = 2,
}
