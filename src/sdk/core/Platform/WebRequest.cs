using System;
using System.Collections.Generic;
using System.IO;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// One GET or multipart POST started on the main thread and finished by the HTTP client in the background; the main thread polls
/// <see cref="isDone"/> each frame. Time-outs are the caller's, counted in frames; the client's own bound only
/// keeps a forgotten request from living for ever.
/// </summary>
public sealed class WebRequest
{
    /// <summary>Redirects an own-host request follows before it counts as failed.</summary>
    public const int MAX_OWN_HOST_REDIRECTS = 5;

    private static readonly HttpClient client = new(Handler(true)) { Timeout = TimeSpan.FromMinutes(2) };
    private static readonly HttpClient manual_redirect_client = new(Handler(false)) { Timeout = TimeSpan.FromMinutes(2) };
    private static readonly RunState<Trust> trust = new();

    private readonly CancellationTokenSource cancel = new();
    private volatile bool done;
    private int response_code;
    private string response_text = "";
    private byte[] response_data = Array.Empty<byte>();
    private string? response_content_type;
    private string? error_text;
    private bool network_error;

    private readonly WebRequestOptions options;
    private readonly MultipartFile? upload;
    private readonly Action<WebRequest>? on_done;

    private WebRequest(string _url, WebRequestOptions _options, MultipartFile? _upload, Action<WebRequest>? _on_done)
    {
        url = _url;
        options = _options;
        upload = _upload;
        on_done = _on_done;
    }

    public string url { get; }

    public bool isDone => done;

    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public int responseCode => done ? response_code : 0;

    public string text => done ? response_text : "";

    /// <summary>The answer's body as it came.</summary>
    public byte[] data => done ? response_data : Array.Empty<byte>();

    /// <summary>The answer's "Content-Type" header as sent (parameters included), none when absent.</summary>
    public string? contentType => done ? response_content_type : null;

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
    public static WebRequest Get(string _url, Action<WebRequest>? _on_done = null, long? _max_body_bytes = null, bool _own_host_only = false) =>
        Get(_url, new WebRequestOptions { max_body_bytes = _max_body_bytes, own_host_only = _own_host_only }, _on_done);

    public static WebRequest Get(string _url, WebRequestOptions _options, Action<WebRequest>? _on_done = null) =>
        Start(new WebRequest(_url, _options, null, _on_done));

    /// <summary>POSTs a multipart form holding one file part.</summary>
    public static WebRequest PostMultipart(string _url, MultipartFile _file, WebRequestOptions _options, Action<WebRequest>? _on_done = null) =>
        Start(new WebRequest(_url, _options, _file, _on_done));

    /// <summary>
    /// Trusts one more certificate for this run besides the system's roots, for a store whose certificate is its own
    /// (a loopback server); the host name must still match it.
    /// </summary>
    public static void TrustCertificate(X509Certificate2? _certificate) => trust.Value.certificate = _certificate;

    private static WebRequest Start(WebRequest _request)
    {
        if (!Uri.TryCreate(_request.url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            _request.Finish(0, "", "not an http or https address", true);
        else if (_request.options.https_only && uri.Scheme != Uri.UriSchemeHttps)
            _request.Finish(0, "", "not an https address", true);
        else
            _ = _request.Run(uri);
        return _request;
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
            using HttpResponseMessage? response = await SendFollowingRedirects(_uri).ConfigureAwait(false);
            if (response is null) return;
            int status = (int)response.StatusCode;
            response_content_type = response.Content.Headers.TryGetValues("Content-Type", out IEnumerable<string>? types)
                ? string.Join(", ", types)
                : null;
            byte[]? body = await ReadCapped(response.Content, options.max_body_bytes ?? long.MaxValue).ConfigureAwait(false);
            if (body is null) Finish(status, "", "the answer is longer than " + options.max_body_bytes + " bytes", false);
            else
            {
                response_data = body;
                Finish(status, Decode(body, response.Content), response.IsSuccessStatusCode ? null : "HTTP " + status, false);
            }
        }
        catch (Exception e)
        {
            Finish(0, "", e.Message, true);
        }
    }

    /// <summary>The answer, or none when a redirect was refused (the request is then finished).</summary>
    private async Task<HttpResponseMessage?> SendFollowingRedirects(Uri _uri)
    {
        if (!options.own_host_only && !options.no_redirect) return await Send(client, _uri).ConfigureAwait(false);
        Uri current = _uri;
        for (int hop = 0; ; hop++)
        {
            HttpResponseMessage response = await Send(manual_redirect_client, current).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status < 300 || status > 399 || response.Headers.Location is null) return response;
            response.Dispose();
            var next = new Uri(current, response.Headers.Location);
            bool allowed = !options.no_redirect && next.Scheme == Uri.UriSchemeHttps && string.Equals(next.Host, _uri.Host, StringComparison.OrdinalIgnoreCase);
            if (!allowed || hop == MAX_OWN_HOST_REDIRECTS)
            {
                string why = options.no_redirect ? "redirects are not followed"
                    : allowed ? "too many redirects" : "redirected off its own host to " + Log.Clip(next.ToString());
                Finish(status, "", why, false);
                return null;
            }
            current = next;
        }
    }

    private Task<HttpResponseMessage> Send(HttpClient _client, Uri _uri)
    {
        var message = new HttpRequestMessage(upload is null ? HttpMethod.Get : HttpMethod.Post, _uri);
        if (options.headers is not null)
            foreach ((string name, string value) in options.headers) message.Headers.TryAddWithoutValidation(name, value);
        if (upload is not null)
        {
            var file = new ByteArrayContent(upload.data);
            file.Headers.ContentType = new MediaTypeHeaderValue(upload.content_type);
            message.Content = new MultipartFormDataContent { { file, upload.field_name, upload.file_name } };
        }
        return _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
    }

    /// <summary>The body, or none when it is longer than <paramref name="_max"/> bytes.</summary>
    private async Task<byte[]?> ReadCapped(HttpContent _content, long _max)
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
        return memory.ToArray();
    }

    private static string Decode(byte[] _body, HttpContent _content)
    {
        using var reader = new StreamReader(new MemoryStream(_body), EncodingOf(_content), true);
        return reader.ReadToEnd();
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

    private static HttpClientHandler Handler(bool _follow_redirects) =>
        new() { AllowAutoRedirect = _follow_redirects, ServerCertificateCustomValidationCallback = Validate };

    private static bool Validate(HttpRequestMessage _request, X509Certificate2? _certificate, X509Chain? _chain, SslPolicyErrors _errors)
    {
        if (_errors == SslPolicyErrors.None) return true;
        X509Certificate2? trusted = trust.Value.certificate;
        return _errors == SslPolicyErrors.RemoteCertificateChainErrors && trusted is not null && _certificate is not null
            && _certificate.RawDataMemory.Span.SequenceEqual(trusted.RawDataMemory.Span);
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

    private sealed class Trust
    {
        public X509Certificate2? certificate;
    }
}
