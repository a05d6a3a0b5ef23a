namespace Engine.Skeletons;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum KeyCurve
{
    Linear,

    /// <summary>Eases out of the key and into the next.</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
}
