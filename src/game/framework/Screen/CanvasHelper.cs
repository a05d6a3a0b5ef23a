/*
 * Keeps a list of live canvas helpers and one shared record of the last screen state. Each helper
 * registers on creation and fits its own safe area on start, while only the helper at the head of
 * the list compares the screen with the record every tick. A difference goes to one of the static
 * change methods, which update the record and then raise an event or refit every helper. Mobile
 * platforms are checked for orientation and safe area, other platforms for window size.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Anchors a canvas's safe-area rectangle to the screen's safe area, and reports orientation changes on devices
/// and resolution changes of a desktop window. The first live helper watches the screen for all of them.
/// </summary>
public sealed partial class CanvasHelper : Behaviour
{
    private static readonly RunState<Shared> shared = new();

    public Canvas? canvas { get; private set; }
    public RectTransform? rectTransform { get; private set; }
    public RectTransform? safeAreaTransform { get; set; }

    public static event Action? onOrientationChange
    {
        add => shared.Value.orientationChange += value;
        remove => shared.Value.orientationChange -= value;
    }

    public static event Action? onResolutionChange
    {
        add => shared.Value.resolutionChange += value;
        remove => shared.Value.resolutionChange -= value;
    }

    public static bool isLandscape => shared.Value.isLandscape;

    public static IReadOnlyList<CanvasHelper> helpers => shared.Value.helpers;

    /// <summary>The size of the first helper's canvas, in canvas units.</summary>
    public static Vector2 GetCanvasSize() => shared.Value.helpers.Count > 0 && shared.Value.helpers[0].rectTransform is { } rect ? rect.Size : Vector2.Zero;

    /// <summary>The size of the first safe-area rectangle; the canvas size when no helper has one.</summary>
    public static Vector2 GetSafeAreaSize()
    {
        // The first helper with a safe-area rectangle wins, and it need not be the one that
        // watches the screen.
        foreach (CanvasHelper helper in shared.Value.helpers)
            if (helper.safeAreaTransform is { } area) return area.Size;
        return GetCanvasSize();
    }

    protected override void OnCreate()
    {
        Shared s = shared.Value;
        if (!s.helpers.Contains(this)) s.helpers.Add(this);
        canvas = GetComponent<Canvas>();
        rectTransform = GetComponent<RectTransform>();
        // Only the first helper to be created records the starting screen. If later ones did so
        // too, they could overwrite a change that Tick has not yet reported.
        if (s.screenChangeVarsInitialized) return;
        s.lastOrientation = Screen.Orientation;
        s.lastResolution = new Vector2(Screen.Width, Screen.Height);
        s.lastSafeArea = Screen.SafeArea;
        s.screenChangeVarsInitialized = true;
    }

    protected override void OnStart() => ApplySafeArea();

    /// <summary>
    /// Removing the head of the list makes the next helper the watcher, so the polling goes on.
    /// </summary>
    protected override void OnDestroyed() => shared.Value.helpers.Remove(this);

    public void ApplySafeArea()
    {
        if (safeAreaTransform is null) return;
        RectF s = Screen.SafeArea;
        float w = Screen.Width, h = Screen.Height;
        // Anchors are fractions of the screen: on a screen 2000 pixels high, a safe area from 100
        // to 1900 gives anchors of 0.05 and 0.95.
        safeAreaTransform.AnchorMin = new Vector2(s.X / w, s.Y / h);
        safeAreaTransform.AnchorMax = new Vector2(s.XMax / w, s.YMax / h);
    }

    protected override void Tick()
    {
        Shared s = shared.Value;
        // One watcher is enough, because the record is shared; the others leave here.
        if (s.helpers.Count == 0 || s.helpers[0] != this) return;
        if (Application.IsMobilePlatform)
        {
            if (Screen.Orientation != s.lastOrientation) OrientationChanged();
            // Checked separately after the orientation, since OrientationChanged does not touch
            // the recorded safe area.
            if (Screen.SafeArea != s.lastSafeArea) SafeAreaChanged();
        }
        else if (new Vector2(Screen.Width, Screen.Height) != s.lastResolution)
        {
            ResolutionChanged();
        }
    }

    public static void OrientationChanged()
    {
        Shared s = shared.Value;
        // The record is updated before the event is raised, so listeners already read the new
        // isLandscape and the next tick does not report the same change again. There is no
        // equality check here, so a direct call raises the event even when nothing has changed.
        s.lastOrientation = Screen.Orientation;
        s.lastResolution = new Vector2(Screen.Width, Screen.Height);
        s.isLandscape = s.lastOrientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        s.orientationChange?.Invoke();
    }

    public static void SafeAreaChanged()
    {
        Shared s = shared.Value;
        if (Screen.SafeArea == s.lastSafeArea) return;
        s.lastSafeArea = Screen.SafeArea;
        // Loops over a copy, so a helper added or removed meanwhile cannot invalidate the
        // enumeration.
        foreach (CanvasHelper helper in s.helpers.ToArray()) helper.ApplySafeArea();
    }

    public static void ResolutionChanged()
    {
        Shared s = shared.Value;
        var resolution = new Vector2(Screen.Width, Screen.Height);
        if (resolution == s.lastResolution) return;
        s.lastResolution = resolution;
        // A square window counts as not landscape.
        s.isLandscape = Screen.Width > Screen.Height;
        s.resolutionChange?.Invoke();
    }
}
