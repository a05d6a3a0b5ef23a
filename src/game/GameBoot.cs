using System.IO;
using System.Reflection;
using Engine.Loop;
using Engine.Platform;
using Engine.Text;

namespace Zephlings;

/// <summary>The one start-up path of the desktop program, the test harness and the benchmarks.</summary>
public static class GameBoot
{
    public const string FONT_RESOURCE = "fonts/Quicksand-Bold.ttf";

    private static readonly System.Lazy<Font> font = new(LoadFont);

    /// <summary>
    /// Reads what the start needs and never changes (the font, the clothing catalogue, the start scene's pictures)
    /// and readies the SDK's configuration reader and the console's types. Done once per process; it may run on another thread, as the
    /// desktop program does while its window opens, as long as it has ended before <see cref="Start"/>.
    /// </summary>
    public static void Prepare()
    {
        _ = font.Value;
        _ = DressUpCatalogue.DefaultDressUps;
        _ = Lumbrix.SdkJson.Read<Lumbrix.AppConfigData>("{}");
        // The console finds its version providers among all the SDK's types; loading those types is done here.
        _ = Lumbrix.PackageVersions.FindProviders(typeof(Lumbrix.PackageVersions).Assembly);
        LumbrixIntroScene.Prepare();
    }

    /// <summary>Creates the host with every scene registered and the game's font, art and services in place.</summary>
    public static EngineHost Start(HostOptions options)
    {
        SceneCatalog.RegisterAll(options.Scenes);
        ArtCatalog.RegisterAll();
        var host = new EngineHost(options);
        // Before anything reads the data folder: a restore a kill cut short is completed or undone first.
        Lumbrix.SavedDataManager.GameSnapshotController.FinishInterruptedRestore();
        Lumbrix.AndroidNative.current = new Lumbrix.LocalLumboAdsNative();
        Lumbrix.AdViewer.on_no_ad = () => GlobalMessage.Show();
        Lumbrix.AdServices.is_ad_free = () => PlayerDataManager.NoAds;
        Lumbrix.AdViewer.is_cheat_enabled = () => MainConfig.AD_CHEAT_ENABLED;
        Lumbrix.AdViewer.on_interstitial_started = AnalyticsTracker.TrackAdInterstitial;
        Lumbrix.AdViewer.on_rewarded_ad_started = AnalyticsTracker.TrackRewardedAdStarted;
        Lumbrix.SavedDataManager.GameSnapshotController.leave_scene_before_replacing = replace => LeaveSceneThen(host, replace);
        Lumbrix.SavedDataManager.GameSnapshotController.SavedStateReplacedEvent += ForgetReadState;
        Lumbrix.AdViewer.on_continue_ad_started = AnalyticsTracker.TrackContinueAdStarted;
        PackagedText.Use(typeof(GameBoot).Assembly);
        Font.Default = font.Value;
        return host;
    }

    /// <summary>
    /// A restore or wipe of the saved state: the scene closes first (its objects save what they hold as they go, into
    /// the state being replaced), the state is replaced before the start scene builds, and the game starts over from
    /// there, reading the new state.
    /// </summary>
    private static void LeaveSceneThen(EngineHost host, System.Action replace)
    {
        void Replace(Engine.Scenes.Scene closed, Engine.Scenes.Scene opening)
        {
            host.Scenes.ActiveSceneChanged -= Replace;
            replace();
        }
        host.Scenes.ActiveSceneChanged += Replace;
        host.Scenes.Load(SceneCatalog.START_SCENE);
    }

    /// <summary>What the game keeps of the saved state it read, dropped when that state is replaced.</summary>
    private static void ForgetReadState()
    {
        PlayerState.RaiseReplaced();
    }

    /// <summary>
    /// Opens the start scene, or the named one (a name or a build index) with the SDK's services started first, as
    /// the start scene starts them, so the scene reads and saves the player's progress.
    /// </summary>
    public static void OpenFirstScene(EngineHost host, string? scene = null)
    {
        int index = scene is not null && host.Scenes.Registry.TryFind(scene, out int named) ? named : SceneCatalog.START_SCENE;
        if (index != SceneCatalog.START_SCENE) SdkRootObject.BuildRoot();
        host.Scenes.Load(index);
    }

    /// <summary>
    /// Like <see cref="OpenFirstScene"/>, but the start scene runs first until the saved game is read, so a room
    /// opened directly shows the player's own creatures. Gives up on the wait after <paramref name="maxFrames"/>.
    /// </summary>
    public static void OpenSceneWithSavedGame(EngineHost host, string scene, int maxFrames = 600)
    {
        host.Scenes.Load(SceneCatalog.START_SCENE);
        for (int i = 0; i < maxFrames && !SavedDataHelper.IsLoaded; i++) host.Step(1f / 60f);
        OpenFirstScene(host, scene);
    }

    private static Font LoadFont()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(FONT_RESOURCE)
            ?? throw new FileNotFoundException($"The game's font '{FONT_RESOURCE}' is not embedded.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return new Font(memory.ToArray(), "Quicksand Bold");
    }
}
