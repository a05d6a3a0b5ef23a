/*
 * Turns the exception of a failed page load into one word from a fixed set. Of looks for a
 * time-out first, then a failed name lookup, then a socket error, which OfSocket maps by its code,
 * and last a broken response. What none of these recognise becomes FAILED.
 */
using System;
using System.Net.Http;
using System.Net.Sockets;

namespace Lumbrix.IABrowser;

/// <summary>The browser's words for why a page did not load.</summary>
public static class NetErrors
{
    public const string INTERNET_DISCONNECTED = "net::ERR_INTERNET_DISCONNECTED";
    public const string NAME_NOT_RESOLVED = "net::ERR_NAME_NOT_RESOLVED";
    public const string CONNECTION_TIMED_OUT = "net::ERR_CONNECTION_TIMED_OUT";
    public const string CONNECTION_ABORTED = "net::ERR_CONNECTION_ABORTED";
    public const string CONNECTION_REFUSED = "net::ERR_CONNECTION_REFUSED";
    public const string FILE_NOT_FOUND = "net::ERR_FILE_NOT_FOUND";
    public const string ACCESS_DENIED = "net::ERR_ACCESS_DENIED";
    public const string UNKNOWN_URL_SCHEME = "net::ERR_UNKNOWN_URL_SCHEME";
    public const string NOT_IMPLEMENTED = "net::ERR_NOT_IMPLEMENTED";
    public const string FAILED = "net::ERR_FAILED";

    /// <summary>The word for a failed request; a time-out of the client counts as a connection time-out.</summary>
    public static string Of(Exception error)
    {
        // HttpClient reports its own time-out as a TaskCanceledException around a
        // TimeoutException, so the inner exception is checked too.
        if (error is TimeoutException || error.InnerException is TimeoutException) return CONNECTION_TIMED_OUT;
        if (error is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError }) return NAME_NOT_RESOLVED;
        // HttpRequestException usually wraps the socket's error, so the chain is walked from the
        // outside in. The first SocketException decides, even when its code maps to FAILED.
        for (Exception? e = error; e is not null; e = e.InnerException)
            if (e is SocketException socket) return OfSocket(socket.SocketErrorCode);
        // Reached only when the chain holds no SocketException, as when the server ends the
        // response too early.
        return error is HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded or HttpRequestError.InvalidResponse }
            ? CONNECTION_ABORTED
            : FAILED;
    }

    private static string OfSocket(SocketError code) => code switch
    {
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => NAME_NOT_RESOLVED,
        SocketError.NetworkDown or SocketError.NetworkUnreachable or SocketError.HostUnreachable => INTERNET_DISCONNECTED,
        SocketError.TimedOut => CONNECTION_TIMED_OUT,
        SocketError.ConnectionAborted or SocketError.ConnectionReset or SocketError.Shutdown => CONNECTION_ABORTED,
        SocketError.ConnectionRefused => CONNECTION_REFUSED,
        _ => FAILED,
    };
}
