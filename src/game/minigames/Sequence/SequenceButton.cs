using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// A tap target of the sequence game: a creature's own collider, or the marker under it that pulses while the game
/// waits for the player and shows its pressed picture for the creature tapped last.
/// </summary>
public sealed class SequenceButton : Behaviour
{
    public const float MARKER_Y = -1.5f;
    public const float PULSE = 0.2f;

    public Transform? animal { get; set; }
    public int index { get; set; }
    public SpriteRenderer? rend { get; set; }
    public SpriteRenderer? pressedRend { get; set; }

    /// <summary>The collider is the creature itself: no marker behaviour.</summary>
    public bool isAnimal { get; set; }

    protected override void Tick()
    {
        if (isAnimal || animal is null) return;
        Transform.Position = new Vector3(animal.Position.X, MARKER_Y, 0f);
        bool shown = SequenceController.instance is { state: SequenceState.WaitingForInput, started: true };
        if (rend is not null) rend.Enabled = shown;
        if (pressedRend is not null) pressedRend.Enabled = shown && SequenceController.instance!.pressedIndex == index;
        Transform.LocalScale = new Vector3(1f + PULSE * MathF.Sin(MathF.PI * Time.CurrentTime));
    }
}
