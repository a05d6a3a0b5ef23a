/*
 * Picks the branch LocalHttpServer takes when it answers a request.
 */
namespace Zephlings.Tests.Harness;

public enum HttpReplyKind
{
    Answer,
    Never,
    Truncated,
    Redirect,
}
