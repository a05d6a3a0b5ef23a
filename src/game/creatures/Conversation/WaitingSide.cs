namespace Zephlings;

/// <summary>Which creature of a dialog is answering.</summary>
public enum WaitingSide
{
    Left = 0,
    Right = 1,
}
