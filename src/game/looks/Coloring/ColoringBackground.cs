using System;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A picture's backdrop, stretched to fill the camera's view at its texture's proportions.</summary>
public sealed class ColoringBackground : Behaviour
{
    public Texture? tex { get; set; }

    public void UpdateBg(Camera camera)
    {
        if (tex is null) return;
        float height = 2f * camera.OrthographicSize;
        float width = height * camera.Aspect;
        float x = width * tex.Width / tex.Height / ColoringPart.PIXELS_PER_UNIT;
        Transform.LocalScale = new Vector3(Math.Max(x, width), height, 1f);
    }
}
