using System;
using System.Threading;
using Xunit.Sdk;

namespace Zephlings.Tests.Harness;

/// <summary>
/// Waits on work that is genuinely asynchronous (file tasks, HTTP) by stepping frames of a millisecond, giving the
/// processor to other threads between them. The budget stays under every 30 s time-out of the game's own clock.
/// </summary>
public static class AsyncSteps
{
    public const int MAX_FRAMES = 25000;
    public const float FRAME = 0.001f;
    public const int YIELDING_FRAMES = 200;

    public static void StepUntilAnswered(this SceneHarness game, Func<bool> condition, string description)
    {
        for (int frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition()) return;
            game.Host.Step(FRAME);
            // On a loaded machine yielding alone can run the budget out before a worker is scheduled at all.
            if (frame < YIELDING_FRAMES) Thread.Yield();
            else Thread.Sleep(1);
        }
        if (!condition()) throw new XunitException($"Still not true after {MAX_FRAMES} frames: {description}");
    }
}
