namespace Lumbrix.IABrowser;

/// <summary>How the browser window shows a page.</summary>
/// <param name="navigation_enabled">The window shows navigation controls and follows links.</param>
/// <param name="input_html_tags_enabled">The page may use input elements.</param>
public readonly record struct DisplayOptions(bool navigation_enabled, bool input_html_tags_enabled)
{
    public static DisplayOptions GetDefaultOptions() => new(false, false);
}
