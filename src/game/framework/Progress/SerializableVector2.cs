namespace Zephlings;

/// <summary>A 2D point in a form the JSON writer keeps.</summary>
public sealed class SerializableVector2
{
    public SerializableVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public float x { get; set; }
    public float y { get; set; }
}
