namespace Utility;

public static class StringExtension
{
    /// <summary>The text with its first character lowered by the culture-independent rule; the text must not be empty.</summary>
    public static string FirstLetterLowercase(this string text) => char.ToLowerInvariant(text[0]) + text[1..];
}
