using System.Collections.Generic;

namespace Lumbrix;

/// <summary>How one <see cref="WebRequest"/> is sent and which answers it takes.</summary>
public sealed record WebRequestOptions
{
    /// <summary>Sent with the request; never logged.</summary>
    public IReadOnlyDictionary<string, string>? headers { get; init; }

    /// <summary>An answer longer than this fails without being read further.</summary>
    public long? max_body_bytes { get; init; }

    /// <summary>A redirect is followed only to https on the address's own host; any other fails the request.</summary>
    public bool own_host_only { get; init; }

    /// <summary>No redirect is followed: a redirect answer fails the request.</summary>
    public bool no_redirect { get; init; }

    /// <summary>An address that is not https fails at once, without touching the network.</summary>
    public bool https_only { get; init; }
}
