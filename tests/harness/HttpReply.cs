/*
 * Describes one answer as plain data, built by a factory for each kind; LocalHttpServer reads Kind
 * first to decide which other fields matter.
 */
namespace Zephlings.Tests.Harness;

/// <summary>How <see cref="LocalHttpServer"/> answers one request.</summary>
public sealed record HttpReply(HttpReplyKind Kind, int Status, string Body, string ContentType)
{
    public static HttpReply Ok(string body, string contentType = "application/json") => new(HttpReplyKind.Answer, 200, body, contentType);

    public static HttpReply Code(int status, string body = "") => new(HttpReplyKind.Answer, status, body, "text/plain");

    /// <summary>
    /// Status 0 is not sent, as the server holds the connection before reading it.
    /// </summary>
    public static readonly HttpReply Never = new(HttpReplyKind.Never, 0, "", "");

    /// <summary>A 302 to <paramref name="location"/>.</summary>
    public static HttpReply Redirect(string location) => new(HttpReplyKind.Redirect, 302, location, "text/plain");

    /// <summary>
    /// A 10-byte body is announced as 10 but only 5 bytes are written.
    /// </summary>
    public static HttpReply Truncated(string body) => new(HttpReplyKind.Truncated, 200, body, "application/json");
}
