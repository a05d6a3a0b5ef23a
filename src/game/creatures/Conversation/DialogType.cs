namespace Zephlings;

/// <summary><see cref="Short"/>: both creatures act at once, each for its own time; <see cref="Long"/>: they take turns.</summary>
public enum DialogType
{
    Short = 0,
    Long = 1,
}
