using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>The sandbox's skeleton corner: two procedurally drawn lamps run by <see cref="SandboxLampDirector"/>.</summary>
public static class SandboxSkeletonCorner
{
    public const float LAMP_SPACING = 2.6f;
    public const float CORNER_SCALE = 1.3f;

    /// <summary>Builds the corner with the first lamp's foot at <paramref name="origin"/> (world units) and the wanderer to its right.</summary>
    public static GameObject Build(Vector3 origin, float scale = CORNER_SCALE)
    {
        var corner = new GameObject("Skeleton corner");
        corner.Transform.Position = origin;
        corner.Transform.LocalScale = new Vector3(scale);
        SandboxLampAnimations lamp = Lamp("Lamp", corner.Transform, Vector3.Zero);
        SandboxLampAnimations wanderer = Lamp("Wandering lamp", corner.Transform, new Vector3(LAMP_SPACING, 0f, 0f));
        wanderer.Skin = SandboxLampDirector.WandererOutfit(LampRig.Asset.GetSkeletonData());
        corner.AttachComponent(new SandboxLampDirector(lamp, wanderer));
        return corner;
    }

    private static SandboxLampAnimations Lamp(string name, Transform parent, Vector3 position)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        SkeletonAnimation.AddTo(obj, LampRig.Asset);
        return obj.AddComponent<SandboxLampAnimations>();
    }
}
