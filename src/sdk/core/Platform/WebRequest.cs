using System;
using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// One GET started on the main thread and finished by the HTTP client in the background; the main thread polls
/// <see cref="isDone"/> each frame. Time-outs are the caller's, counted in frames; the client's own bound only
/// keeps a forgotten request from living for ever.
/// </summary>
public sealed class WebRequest
{
    /// <summary>Redirects an own-host request follows before it counts as failed.</summary>
    public const int MAX_OWN_HOST_REDIRECTS = 5;

    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromMinutes(2) };
    private static readonly HttpClient own_host_client = new(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromMinutes(2) };

    private readonly CancellationTokenSource cancel = new();
    private volatile bool done;
    private int response_code;
    private string response_text = "";
    private string? error_text;
    private bool network_error;

    private readonly long? max_body_bytes;
    private readonly bool own_host_only;
    private readonly Action<WebRequest>? on_done;

    private WebRequest(string _url, Action<WebRequest>? _on_done, long? _max_body_bytes, bool _own_host_only)
    {
        url = _url;
        on_done = _on_done;
        max_body_bytes = _max_body_bytes;
        own_host_only = _own_host_only;
    }

    public string url { get; }

    public bool isDone => done;

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int responseCode => done ? response_code : 0;

    public string text => done ? response_text : "";

    /// <summary>Why the request failed (no connection, a broken answer, an error status); none on success.</summary>
    public string? error => done ? error_text : null;

    /// <summary>No answer or a broken one, as opposed to an answer with an error status.</summary>
    public bool isNetworkError => done && network_error;

    public bool isSuccess => done && error_text is null;

    /// <summary>
    /// An address that is not absolute http or https fails at once, without touching the network; an answer longer
    /// than <paramref name="_max_body_bytes"/> fails without being read further.
    /// <paramref name="_on_done"/> runs on the main thread once the request has ended. With
    /// <paramref name="_own_host_only"/>, a redirect is followed only to https on the address's own host; any other
    /// fails the request before the other address is asked.
    /// </summary>
    public static WebRequest Get(string _url, Action<WebRequest>? _on_done = null, long? _max_body_bytes = null, bool _own_host_only = false)
    {
        var request = new WebRequest(_url, _on_done, _max_body_bytes, _own_host_only);
        if (!Uri.TryCreate(_url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            request.Finish(0, "", "not an http or https address", true);
        else
            _ = request.Run(uri);
        return request;
    }

    public void Abort() => cancel.Cancel();

    /// <summary>The completion of fire-and-forget requests: a failure is logged, nothing else.</summary>
    public static void LogFailure(WebRequest _request)
    {
        if (_request.error is not null) Log.Warning("Error while requesting url: " + _request.url + " with error: " + _request.error);
    }

    private async Task Run(Uri _uri)
    {
        try
        {
            using HttpResponseMessage? response = await GetFollowingRedirects(_uri).ConfigureAwait(false);
            if (response is null) return;
            int status = (int)response.StatusCode;
            string? body = max_body_bytes is long max
                ? await ReadCapped(response.Content, max).ConfigureAwait(false)
                : await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            if (body is null) Finish(status, "", "the answer is longer than " + max_body_bytes + " bytes", false);
            else Finish(status, body, response.IsSuccessStatusCode ? null : "HTTP " + status, false);
        }
        catch (Exception e)
        {
            Finish(0, "", e.Message, true);
        }
    }

    /// <summary>The answer, or none when an own-host request was sent elsewhere (the request is then finished).</summary>
    private async Task<HttpResponseMessage?> GetFollowingRedirects(Uri _uri)
    {
        if (!own_host_only) return await client.GetAsync(_uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
        Uri current = _uri;
        for (int hop = 0; ; hop++)
        {
            HttpResponseMessage response = await own_host_client.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status < 300 || status > 399 || response.Headers.Location is null) return response;
            response.Dispose();
            var next = new Uri(current, response.Headers.Location);
            bool allowed = next.Scheme == Uri.UriSchemeHttps && string.Equals(next.Host, _uri.Host, StringComparison.OrdinalIgnoreCase);
            if (!allowed || hop == MAX_OWN_HOST_REDIRECTS)
            {
                string why = allowed ? "too many redirects" : "redirected off its own host to " + Log.Clip(next.ToString());
                Finish(status, "", why, false);
                return null;
            }
            current = next;
        }
    }

    /// <summary>The body as text, or none when it is longer than <paramref name="_max"/> bytes.</summary>
    private async Task<string?> ReadCapped(HttpContent _content, long _max)
    {
        if (_content.Headers.ContentLength > _max) return null;
        using Stream stream = await _content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (memory.Length + read > _max) return null;
            memory.Write(buffer, 0, read);
        }
        memory.Position = 0;
        using var reader = new StreamReader(memory, EncodingOf(_content), true);
        return await reader.ReadToEndAsync(cancel.Token).ConfigureAwait(false);
    }

    private static Encoding EncodingOf(HttpContent _content)
    {
        string? charset = _content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    private void Finish(int _code, string _text, string? _error, bool _network_error)
    {
        response_code = _code;
        response_text = _text;
        error_text = _error;
        network_error = _network_error;
        done = true;
        if (on_done is not null) MainThread.Post(() => on_done(this));
    }
}
