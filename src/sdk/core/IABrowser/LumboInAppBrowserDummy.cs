namespace Lumbrix.IABrowser;

/// <summary>The browser of a platform that has none: it shows nothing and reports nothing.</summary>
public sealed class LumboInAppBrowserDummy : ILumboInAppBrowser
{
    public void SetDisplayOptions(DisplayOptions options) { }
    public void ClearCache() { }
    public void CloseBrowser() { }
    public void ExecuteJS(string script) { }
    public bool IsInAppBrowserOpened() => false;
    public void LoadHTML(string html, DisplayOptions options) { }
    public void OpenLocalFile(string path, DisplayOptions options) { }
    public void OpenURL(string url, DisplayOptions options) { }
}
