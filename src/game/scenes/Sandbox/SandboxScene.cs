using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A scene outside the game's flow for looking at engine features, one corner per feature (open it with
/// <c>--scene sandbox</c>). Each corner has its own build method.
/// </summary>
public static partial class SandboxScene
{
    public const int BUILD_INDEX = 100;
    public const string NAME = "sandbox";

    /// <summary>Where the first lamp of the skeleton corner stands.</summary>
    public static readonly Vector3 SKELETON_CORNER = new(2.3f, 0.6f, 0f);

    public const float SKELETON_CORNER_SCALE = 0.8f;

    public static void Build(Scene scene)
    {
        SceneBasics.MainCamera(Palette.SkyTop);
        Canvas canvas = Canvas.Create("Sandbox Canvas");
        BuildWidgetCorner(canvas.RectTransform);
        SandboxPhysicsCorner.Build(new Vector3(5.2f, -1.5f, 0f));
        SandboxSkeletonCorner.Build(SKELETON_CORNER, SKELETON_CORNER_SCALE);
        SandboxEffectsCorner.Build(canvas.RectTransform);
    }
}
