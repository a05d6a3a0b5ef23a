using Engine.Widgets;

namespace Engine.Loop;

/// <summary>
/// Something that takes the whole screen over and holds the game while it is up, as a phone holds a game under an
/// advert. From the frame after <see cref="EngineHost.BeginTakeOver"/> until it is over, a frame reads the touches,
/// starts and touches only the behaviours under its canvas, steps it and draws its canvas alone: no continuation,
/// scene, hook, routine, physics or frame system of the game runs, and the game's clocks stand still.
/// </summary>
public interface ITakeOver
{
    /// <summary>Its interface, on a root object: the one canvas laid out, touched and drawn while the game is held.</summary>
    Canvas Canvas { get; }

    /// <summary>Once true, the game runs again from the next frame.</summary>
    bool IsOver { get; }

    /// <summary>One held frame of <paramref name="delta"/> real seconds, after its canvas had this frame's touches.</summary>
    void Step(float delta);
}
