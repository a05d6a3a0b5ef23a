using System;
using Engine.Loop;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>
/// The window's frames, overlapped: a frame's draw list is submitted and handed to the graphics driver, and while the
/// driver rasterises it (on its own threads, for a software renderer) the next frame steps, on input polled just
/// before the step, so the overlap adds no frame of input delay. Input is polled twice a frame, before the step and
/// where the frame ends.
/// </summary>
/// <param name="host">The game it steps.</param>
/// <param name="renderer">What submits its draw list.</param>
/// <param name="takeInput">Runs after each poll, so presses and typed characters that arrive at either poll are read
/// before the next poll clears them.</param>
internal sealed class FramePipeline(EngineHost host, RaylibRenderer renderer, Action takeInput)
{
    /// <summary>Starts drawing the last stepped frame; the renderer hands all of it to the driver.</summary>
    public void Submit()
    {
        Raylib.BeginDrawing();
        renderer.Draw(host.DrawList);
    }

    /// <summary>Steps the next frame on fresh input; <paramref name="prepare"/> runs first (window size, frame rate).</summary>
    public void StepNext(float delta, Action? prepare = null)
    {
        Raylib.PollInputEvents();
        takeInput();
        prepare?.Invoke();
        host.Step(delta);
    }

    /// <summary>Shows the submitted frame (waiting for the driver and the frame rate) and takes the input polled there.</summary>
    public void End()
    {
        Raylib.EndDrawing();
        takeInput();
    }
}
