using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Sizes a hat picture's object from its texture: 350 pixels make one unit.</summary>
public sealed class HatScaleFix : Behaviour
{
    public const float PIXELS_PER_UNIT = 350f;

    /// <summary>Scene data.</summary>
    public MeshRenderer? mRend { get; set; }

    protected override void OnStart()
    {
        if (mRend?.Texture is Texture t) Transform.LocalScale = new Vector3(t.Width / PIXELS_PER_UNIT, t.Height / PIXELS_PER_UNIT, 0f);
    }
}
