namespace Zephlings;

/// <summary>The matching machine's verdict on the pair in its pods.</summary>
public enum MachineResults
{
    Waiting = 0,
    Correct = 1,
    Wrong = 2,
}
