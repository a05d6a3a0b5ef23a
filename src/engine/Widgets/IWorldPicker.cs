using System.Numerics;
using Engine.Objects;

namespace Engine.Widgets;

/// <summary>Finds the world object under a screen point, for pointer hooks on world objects when no interface element is hit.</summary>
public interface IWorldPicker
{
    GameObject? Pick(Vector2 screen);
}
