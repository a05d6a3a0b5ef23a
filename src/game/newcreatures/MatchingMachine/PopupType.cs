namespace Zephlings;

/// <summary>The kind of recipe the matching hint shows: both parents owned, or at least one still to get.</summary>
public enum PopupType
{
    Hint = 0,
    OptionalHint = 1,
}
