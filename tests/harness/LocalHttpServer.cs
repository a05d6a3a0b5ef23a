using System;
using System.Collections.Generic;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;

namespace Zephlings.Tests.Harness;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port. It records every request and answers as <see cref="Reply"/>
/// says: a status with a body, never (the connection stays open until the server stops), or a body cut short.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly List<string> requests = new();
    private readonly List<HttpListenerContext> held = new();
    private readonly object gate = new();

    public LocalHttpServer(Func<string, HttpReply>? reply = null)
    {
        Reply = reply ?? (_ => HttpReply.Ok(""));
        (listener, Port) = Listen();
        _ = Task.Run(Serve);
    }

    public Func<string, HttpReply> Reply { get; set; }

    public int Port { get; }

    /// <summary>The base address, ending in "/".</summary>
    public string Url => $"http://127.0.0.1:{Port}/";

    /// <summary>The path and query of every request so far, in arrival order.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (gate) return requests.ToList();
        }
    }

    /// <summary>A started listener on a free loopback port, tried again when another process takes the port first.</summary>
    public static (HttpListener Listener, int Port) Listen()
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                return (candidate, port);
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                candidate.Close();
            }
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            string target = context.Request.RawUrl ?? "";
            lock (gate) requests.Add(target);
            Answer(context, Reply(target));
        }
    }

    private void Answer(HttpListenerContext context, HttpReply reply)
    {
        try
        {
            if (reply.Kind == HttpReplyKind.Never)
            {
                lock (gate) held.Add(context);
                return;
            }
            if (reply.Kind == HttpReplyKind.Redirect)
            {
                context.Response.StatusCode = reply.Status;
                context.Response.RedirectLocation = reply.Body;
                context.Response.Close();
                return;
            }
            byte[] body = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = reply.ContentType;
            if (reply.Kind == HttpReplyKind.Truncated)
            {
                context.Response.ContentLength64 = body.Length;
                context.Response.OutputStream.Write(body, 0, body.Length / 2);
                context.Response.OutputStream.Flush();
                context.Response.Abort();
                return;
            }
            context.Response.ContentLength64 = body.Length;
            context.Response.OutputStream.Write(body, 0, body.Length);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away first (an aborted request); nothing to answer.
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (HttpListenerContext context in held) context.Response.Abort();
            held.Clear();
        }
        listener.Close();
    }
}
