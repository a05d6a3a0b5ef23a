namespace Engine.Animation;

/// <summary>What a state animator's curve drives on its object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalScaleX,
    LocalScaleY,

    /// <summary>x and y scale together.</summary>
    LocalScale,

    /// <summary>Degrees about z.</summary>
    RotationZ,

    /// <summary>The alpha of the object's graphic, sprite, text or canvas group.</summary>
    Alpha,

    AnchoredPositionX,
    AnchoredPositionY,
}
