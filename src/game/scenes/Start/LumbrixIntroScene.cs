using Engine.Objects;
using Engine.Scenes;
using Lumbrix.DeepLinking;

namespace Zephlings;

/// <summary>The start scene: the SDK root with its persistent services, the deep-link listeners, and the loading screen over a soft sky.</summary>
public static class LumbrixIntroScene
{
    public static void Build(Scene scene)
    {
        SdkRootObject.Build();
        SceneAudio.Controllers();

        SceneBasics.MainCamera(Palette.SkyTop);
        SceneBasics.Sky();
        LoaderScreen.Build();
        new GameObject(nameof(DeepLinkingManager)).AddComponent<DeepLinkingManager>();
        new GameObject(nameof(DeepLinkManager)).AddComponent<DeepLinkManager>();
    }
}
