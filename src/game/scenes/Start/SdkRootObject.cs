using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;

namespace Zephlings;

/// <summary>The start scene's SDK root with its ad overlay, and the start scene's marker.</summary>
public static class SdkRootObject
{
    public const string NAME = Lumbrix.Lumbrix.ROOT_NAME;

    /// <summary>Dims the game while an ad is on screen; the ad itself draws above it.</summary>
    public static readonly Color OVERLAY_COLOR = new(0f, 0f, 0f, 0.85f);

    /// <summary>Drawn after everything else in the world.</summary>
    public const int OVERLAY_SORTING_ORDER = short.MaxValue;

    public static void Build()
    {
        BuildRoot();
        new GameObject(nameof(IntroSceneController)).AddComponent<IntroSceneController>();
    }

    /// <summary>The root, kept across loads, that starts the SDK's services and holds the developer console; nothing when one runs already.</summary>
    public static void BuildRoot()
    {
        if (Lumbrix.Lumbrix.instance != null) return;
        var root = new GameObject(NAME);
        var overlay = new GameObject(Lumbrix.Lumbrix.AD_OVERLAY_NAME);
        overlay.Transform.SetParent(root.Transform, false);
        ScreenCover cover = overlay.AddComponent<ScreenCover>();
        cover.Color = OVERLAY_COLOR;
        cover.SortingOrder = OVERLAY_SORTING_ORDER;
        root.AddComponent<FirebaseWrapper>();
        root.AddComponent<SingularWrapper>();
        root.AddComponent<TestAdsController>();
        root.AddComponent<LumboAds>();
        new GameObject(nameof(CrossPromoLoader), root.Transform).AddComponent<CrossPromoLoader>();
        root.AddComponent<Lumbrix.Lumbrix>();
        root.AddComponent<IntegrationTestController>();
        new GameObject(nameof(DebugConsole), root.Transform).AddComponent<DebugConsole>();
        new GameObject(nameof(GameplayTimeTracker)).AddComponent<GameplayTimeTracker>();
    }
}
