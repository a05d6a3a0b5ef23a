using System;
using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using Engine.Platform;

namespace Lumbrix.IABrowser;

/// <summary>
/// The desktop's browser is the user's own. A page is loaded here first, in the background, so that a missing
/// network is reported the way a browser window reports it; a page that loads is handed to the system browser and
/// the window counts as closed at once, so every open ends with a closed report, whether it worked or not.
/// </summary>
public sealed class LumboInAppBrowserDesktop : ILumboInAppBrowser
{
    public static readonly TimeSpan PAGE_TIMEOUT = TimeSpan.FromSeconds(20);

    private static readonly HttpClient client = new() { Timeout = PAGE_TIMEOUT };

    private readonly ILumboInAppBrowserListener listener;
    private readonly object gate = new();
    private CancellationTokenSource? loading;

    public LumboInAppBrowserDesktop(ILumboInAppBrowserListener listener) => this.listener = listener;

    // The system browser keeps its own options and cache, and runs no script of ours.
    public void SetDisplayOptions(DisplayOptions options) { }
    public void ClearCache() { }
    public void ExecuteJS(string script) { }

    public bool IsInAppBrowserOpened()
    {
        lock (gate) return loading is not null;
    }

    public void CloseBrowser()
    {
        lock (gate) loading?.Cancel();
    }

    public void LoadHTML(string html, DisplayOptions options) => Start("about:blank", _ => Task.FromResult<string?>(NetErrors.NOT_IMPLEMENTED));

    /// <summary>A path that leaves the packaged folder is refused.</summary>
    public void OpenLocalFile(string path, DisplayOptions options)
    {
        string full = Path.Combine(Application.PackagedFolder, path);
        if (!Application.IsInsideFolder(full, Application.PackagedFolder))
        {
            Log.Warning("In-app browser: refused the packaged page '{0}' (outside the packaged folder)", path);
            Start(path, _ => Task.FromResult<string?>(NetErrors.ACCESS_DENIED));
            return;
        }
        OpenURL(new Uri(Path.GetFullPath(full)).AbsoluteUri, options);
    }

    /// <summary>Only http, https and packaged file addresses open.</summary>
    public void OpenURL(string url, DisplayOptions options)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            Start(url, _ => Task.FromResult<string?>(NetErrors.UNKNOWN_URL_SCHEME));
        else if (uri.IsFile && !Application.IsInsideFolder(uri.LocalPath, Application.PackagedFolder))
            Start(url, _ => Task.FromResult<string?>(NetErrors.ACCESS_DENIED));
        else if (uri.IsFile)
            Start(url, _ => Task.FromResult(File.Exists(uri.LocalPath) ? Hand(url) : NetErrors.FILE_NOT_FOUND));
        else if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            Start(url, cancel => LoadPage(uri, url, cancel));
        else
            Start(url, _ => Task.FromResult<string?>(NetErrors.UNKNOWN_URL_SCHEME));
    }

    private async Task<string?> LoadPage(Uri uri, string url, CancellationToken cancel)
    {
        using HttpResponseMessage response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        listener.OnBrowserHttpResponse(url, ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture));
        return Hand(url);
    }

    // Null when the page is shown; otherwise the error word.
    private string? Hand(string url)
    {
        listener.OnBrowserFinishedLoading(url);
        return Application.OpenUrl(url) ? null : NetErrors.ACCESS_DENIED;
    }

    private void Start(string url, Func<CancellationToken, Task<string?>> load)
    {
        var cancel = new CancellationTokenSource();
        lock (gate)
        {
            loading?.Cancel();
            loading = cancel;
        }
        _ = Task.Run(() => Run(url, load, cancel));
    }

    private async Task Run(string url, Func<CancellationToken, Task<string?>> load, CancellationTokenSource cancel)
    {
        try
        {
            listener.OnBrowserStartedLoading(url);
            string? error = await load(cancel.Token).ConfigureAwait(false);
            if (error is not null) listener.OnBrowserFinishedLoadingWithError(url, error);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            listener.OnBrowserFinishedLoadingWithError(url, NetErrors.Of(e));
        }
        finally
        {
            lock (gate)
            {
                if (loading == cancel) loading = null;
            }
            cancel.Dispose();
            listener.OnBrowserClosed();
        }
    }
}
