using Engine.Objects;
using Engine.Scenes;
using Lumbrix.DeepLinking;

namespace Zephlings;

/// <summary>The start scene: the SDK root with its persistent services, the deep-link listeners, and the loading screen over a soft sky.</summary>
public static class LumbrixIntroScene
{
    /// <summary>Paints the scene's pictures ahead of its build; they are kept for the process, so this may run on any thread before the scene opens.</summary>
    public static void Prepare()
    {
        _ = Backdrops.SkyGradient();
        _ = LogoArt.Body();
        _ = LogoArt.Eye();
        _ = LogoArt.Wing();
        _ = LoadingBarArt.TrackSprite();
        _ = LoadingBarArt.FillSprite();
    }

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
