using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One picture of a countdown in the speed-up popup: the time left and a progress mask.</summary>
public sealed class TimerCanvas : Component
{
    public Label? timeLeft { get; set; }

    /// <summary>Slides along x from −158 (empty) to 0 (full).</summary>
    public Transform? maskedProgress { get; set; }
}
