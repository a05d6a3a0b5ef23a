using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Turns a size change of its rectangle, a canvas that follows the window, into one event for the whole game.</summary>
public sealed class DimensionsChangeListener : Behaviour
{
    public const string NAME = "ScreenDimensions";

    private static readonly RunEvent<Action> dimensionsChanged = new(nameof(OnDimensionsChanged));

    /// <summary>Named as the game knows it; it hides the engine's hook of the same name, which this listener does not use.</summary>
    public static new event Action? OnDimensionsChanged
    {
        add => dimensionsChanged.Add(value);
        remove => dimensionsChanged.Remove(value);
    }

    /// <summary>Makes the game's listener, kept across scene loads, unless it exists.</summary>
    public static void EnsureExists()
    {
        if (GameObject.FindObjectOfType<DimensionsChangeListener>() is not null) return;
        Canvas.Create(NAME).GameObject.AddComponent<DimensionsChangeListener>();
    }

    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads(GameObject);
        if (GetComponent<RectTransform>() is { } rect) rect.SizeChanged += Raise;
    }

    private static void Raise(RectTransform _) => dimensionsChanged.Raise();
}
