namespace Engine.Physics;

public enum ForceMode2D
{
    /// <summary>Over the next step.</summary>
    Force,

    /// <summary>At once.</summary>
    Impulse,
}
