using System;
using Engine.Objects;

namespace Lumbrix;

/// <summary>What a grown-up's answer at the parental gate does for one protected button.</summary>
public sealed class ParentalGateButtonLock : Behaviour
{
    public Action? onCorrectAnswer { get; set; }
    public Action? onWrongAnswer { get; set; }
    public Action? onClose { get; set; }
}
