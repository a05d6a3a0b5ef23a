using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// A colourable canvas: it shows <see cref="rt"/>, the texture the draw camera paints into and nothing clears, over
/// its blank base texture. <see cref="rt2"/> collects the paint alone, on transparent.
/// </summary>
public sealed class ColoringPart : Behaviour
{
    public const float PIXELS_PER_UNIT = 100f;
    public const float SIBLING_DEPTH = -0.1f;

    public Texture? texture { get; set; }

    public MeshRenderer? rend { get; set; }

    public Texture? rt { get; private set; }

    public Texture? rt2 { get; private set; }

    /// <summary>The scene keeps its own scale for the renderer.</summary>
    public bool customScale { get; set; }

    public bool isTexturePresent { get; private set; }

    protected override void OnStart()
    {
        isTexturePresent = texture is not null;
        if (texture is null) return;
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, local.Y, SIBLING_DEPTH * Transform.SiblingIndex);
        rt = Texture.CreateFilled(texture.Width, texture.Height, Color.White, "CanvasPaint");
        rt.Apply();
        rt2 = Texture.CreateFilled(texture.Width, texture.Height, Color.Clear, "CanvasPaintAlone");
        rt2.Apply();
        if (rend is not null) rend.Texture = rt;
    }

    protected override void Tick()
    {
        if (!isTexturePresent || customScale || texture is null || rend is null) return;
        rend.Transform.LocalScale = new Vector3(texture.Width / PIXELS_PER_UNIT, texture.Height / PIXELS_PER_UNIT, 1f);
        customScale = true;
    }
}
