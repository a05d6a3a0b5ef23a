namespace Engine.Rendering;

/// <summary>How the screen is turned.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
