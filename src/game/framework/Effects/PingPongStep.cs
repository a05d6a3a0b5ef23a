/*
 * Tells callers of PingPongLerp.Advance whether a cycle goes on, has ended, or was the last.
 */
namespace Zephlings;

public enum PingPongStep
{
    Running,
    CycleDone,
    Finished,
}
