using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class CanvasHelper
{
    // What every helper of a run shares: the live helpers and the last screen they saw.
    private sealed class Shared
    {
        public readonly List<CanvasHelper> helpers = new();
        public Action? orientationChange;
        public Action? resolutionChange;
        public bool isLandscape;
        public bool screenChangeVarsInitialized;
        public ScreenOrientation lastOrientation = ScreenOrientation.Portrait;
        public Vector2 lastResolution;
        public RectF lastSafeArea;
    }
}
