namespace Zephlings;

/// <summary>The animated faces an emoji thought bubble can play.</summary>
public enum Emoticon
{
    NoHair = 0,
}
