/*
 * Runs a small TLS server on a loopback port so that client code can be tested over real HTTPS.
 * The constructor makes the certificate, starts the listener and launches the accept loop in the
 * background. Each accepted connection gets its own task, which parses one request, records it,
 * asks the reply delegate for an answer and writes that back. The list of requests is shared by
 * those tasks and the test, so it is touched only under a lock. Disposing stops the listener,
 * which ends the loop.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading.Tasks;

namespace Zephlings.Tests.Harness;

/// <summary>
/// A real HTTPS server on 127.0.0.1 with a fresh self-signed certificate that nothing but the test trusts. Each
/// connection takes one HTTP/1.1 request (a Content-Length body) and gets the answer of <see cref="Reply"/>.
/// </summary>
public sealed class LocalHttpsStore : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several stores can run side by side; Url reads
    /// the chosen one.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Request> requests = new();
    private readonly object gate = new();

    public LocalHttpsStore(Func<Request, Answer> reply)
    {
        // The reply and the certificate are set before the loop starts, because a connection may
        // need both at once.
        Reply = reply;
        Certificate = SelfSigned();
        listener.Start();
        _ = Task.Run(Serve);
    }

    public sealed record Request(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        /// <summary>
        /// "/a/b?x=1" gives the path "/a/b" and the query "x=1"; without a question mark the query
        /// is empty.
        /// </summary>
        public string Path => PathAndQuery.Split('?')[0];
        public string Query => PathAndQuery.Contains('?') ? PathAndQuery[(PathAndQuery.IndexOf('?') + 1)..] : "";
    }

    public sealed record Answer(int Status, string? ContentType, byte[] Body, string? Location = null)
    {
        public static Answer Json(string json) => new(200, "application/json", Encoding.UTF8.GetBytes(json));
    }

    /// <summary>
    /// Read afresh for each request, so a test can swap it midway. It runs on the connection's
    /// task, perhaps several at once.
    /// </summary>
    public Func<Request, Answer> Reply { get; set; }

    public X509Certificate2 Certificate { get; }

    public string Url => $"https://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public IReadOnlyList<Request> Requests
    {
        get
        {
            lock (gate) return requests.ToList();
        }
    }

    /// <summary>
    /// Stopping makes the pending accept throw, which Serve takes as its signal to return.
    /// Connections already accepted run on.
    /// </summary>
    public void Dispose() => listener.Stop();

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // Clients check an IP host against the alternative names, so the address has to be listed
        // here.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PKCS#12 gives a certificate that carries its own private key, so
        // it outlives the two objects disposed here.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    private async Task Serve()
    {
        while (true)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so a slow client does not hold up the next accept.
            _ = Task.Run(() => Handle(connection));
        }
    }

    private async Task Handle(TcpClient _connection)
    {
        using TcpClient connection = _connection;
        try
        {
            using var tls = new SslStream(connection.GetStream());
            await tls.AuthenticateAsServerAsync(Certificate, false, SslProtocols.None, false);
            Request request = await Read(tls);
            // Recorded before the reply is made, so a client that has its answer can count on
            // finding the request in the list.
            lock (gate) requests.Add(request);
            Answer answer = Reply(request);
            var head = new StringBuilder($"HTTP/1.1 {answer.Status} Status\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n");
            if (answer.ContentType is not null) head.Append("Content-Type: ").Append(answer.ContentType).Append("\r\n");
            if (answer.Location is not null) head.Append("Location: ").Append(answer.Location).Append("\r\n");
            await tls.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
            await tls.WriteAsync(answer.Body);
            await tls.FlushAsync();
        }
        catch (Exception e) when (e is IOException or AuthenticationException or SocketException or ObjectDisposedException)
        {
            // The client refused the certificate or went away.
        }
    }

    private static async Task<Request> Read(Stream _stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line, so no byte of the body is swallowed with
        // the headers.
        while (!(buffer.Count >= 4 && buffer[^4] == '\r' && buffer[^3] == '\n' && buffer[^2] == '\r' && buffer[^1] == '\n'))
        {
            if (await _stream.ReadAsync(one) == 0) throw new IOException("the request ended early");
            buffer.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1)) headers[line[..line.IndexOf(':')]] = line[(line.IndexOf(':') + 1)..].Trim();
        var body = new byte[headers.TryGetValue("Content-Length", out string? length) ? int.Parse(length) : 0];
        int read = 0;
        while (read < body.Length)
        {
            // One read may bring only part of the body: 10 bytes can come as 4 and then 6, so the
            // loop goes on from where it stopped.
            int got = await _stream.ReadAsync(body.AsMemory(read));
            if (got == 0) throw new IOException("the body ended early");
            read += got;
        }
        return new Request(first[0], first[1], headers, body);
    }
}
