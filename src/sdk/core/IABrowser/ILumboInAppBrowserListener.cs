namespace Lumbrix.IABrowser;

/// <summary>What a browser reports; any thread may call it.</summary>
public interface ILumboInAppBrowserListener
{
    void OnBrowserJSCallback(string callback);
    void OnBrowserFinishedLoading(string url);
    void OnBrowserStartedLoading(string url);
    void OnBrowserFinishedLoadingWithError(string url, string error);
    void OnBrowserClosed();
    void OnBrowserHttpResponse(string url, string status_code);
}
