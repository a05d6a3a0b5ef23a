namespace Lumbrix;

/// <summary>The result of a file task.</summary>
public enum FileTaskCode
{
    NotCompleted = 0,
    Success = 1,
    FileNotFound = 2,
    Error = 3,
}
