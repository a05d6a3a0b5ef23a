namespace Lumbrix.IABrowser;

/// <summary>One platform's browser window over the game.</summary>
public interface ILumboInAppBrowser
{
    void SetDisplayOptions(DisplayOptions options);
    void ClearCache();
    void CloseBrowser();
    void ExecuteJS(string script);
    bool IsInAppBrowserOpened();
    void LoadHTML(string html, DisplayOptions options);

    /// <summary>Opens a page packaged with the app, by its path inside the packaged files.</summary>
    void OpenLocalFile(string path, DisplayOptions options);
    void OpenURL(string url, DisplayOptions options);
}
