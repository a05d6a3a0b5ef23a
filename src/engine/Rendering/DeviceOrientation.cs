namespace Engine.Rendering;

/// <summary>How the device is held; lying flat has no screen orientation.</summary>
public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}
