using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// The game's entry to the cross-promotion panel of the current scene: the title shows it, the rooms and ad-free
/// mode hide it. One instance, found in the loaded scenes or made on first use, kept across loads.
/// </summary>
public sealed class CrossPromoLoader : Behaviour
{
    private static readonly RunState<Current> run = new();

    private PanelAdController? panelAd;

    public static CrossPromoLoader? instance
    {
        get
        {
            Current current = run.Value;
            if (EngineObject.Exists(current.loader)) return current.loader;
            current.loader = GameObject.FindObjectOfType<CrossPromoLoader>();
            if (current.loader is null && current.can_create) current.loader = new GameObject(nameof(CrossPromoLoader)).AddComponent<CrossPromoLoader>();
            return current.loader;
        }
    }

    /// <summary>The current scene's panel controller: the cached one while it exists, else the first found.</summary>
    public PanelAdController? PanelAd
    {
        get
        {
            if (!EngineObject.Exists(panelAd)) panelAd = GameObject.FindObjectOfType<PanelAdController>(true);
            return panelAd;
        }
    }

    public static void ShowPromoPanel(bool _auto_show) => instance?.Show(_auto_show);

    public static void HidePromoPanel(bool _auto_show) => instance?.Hide(_auto_show);

    public void Show(bool _auto_show)
    {
        if (PanelAd is not { } controller)
        {
            Log.Info("Can't show promo panel. Not existing in the current scene");
            return;
        }
        if (AdServices.is_ad_free?.Invoke() == true)
        {
            Log.Info("Can't show promo panel. No ads");
            return;
        }
        Log.Info("Showing panel ad");
        controller.Show();
        controller.autoShow = _auto_show;
        controller.autoClose = true;
    }

    public void Hide(bool _auto_show)
    {
        if (PanelAd is not { } controller) return;
        controller.Hide();
        controller.autoShow = _auto_show;
    }

    protected override void OnCreate()
    {
        Current current = run.Value;
        if (EngineObject.Exists(current.loader) && current.loader != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        current.loader = this;
        GameObject.KeepAcrossLoads(GameObject);
    }

    /// <summary>Once it has gone (the game shutting down), none is made again.</summary>
    protected override void OnDestroyed()
    {
        if (run.Value.loader == this) run.Value.can_create = false;
    }

    private sealed class Current
    {
        public CrossPromoLoader? loader;
        public bool can_create = true;
    }
}
