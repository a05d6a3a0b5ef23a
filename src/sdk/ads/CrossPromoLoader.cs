using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>The maker's cross-promotion panel of the current scene, shown on the title and hidden in the rooms.</summary>
public sealed class CrossPromoLoader : Behaviour
{
    private static readonly RunState<Current> run = new();

    /// <summary>The panel's object; scene data.</summary>
    public GameObject? panel { get; set; }

    public bool autoShow { get; private set; }

    public bool autoClose { get; private set; }

    public static bool IsShown => instance is not null && EngineObject.Exists(instance.panel) && instance.panel!.ActiveSelf;

    /// <summary>Shows the panel; logs and does nothing when the scene has none.</summary>
    public static void ShowPromoPanel(bool _auto_show)
    {
        if (instance is null || !EngineObject.Exists(instance.panel))
        {
            Log.Info("CrossPromoLoader:ShowPromoPanel no promo panel in this scene");
            return;
        }
        instance.autoShow = _auto_show;
        instance.autoClose = true;
        instance.panel!.SetActive(true);
    }

    public static void HidePromoPanel(bool _auto_show)
    {
        if (instance is null || !EngineObject.Exists(instance.panel)) return;
        instance.autoShow = _auto_show;
        instance.panel!.SetActive(false);
    }

    protected override void OnCreate() => instance ??= this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private static CrossPromoLoader? instance
    {
        get => run.Value.loader;
        set => run.Value.loader = value;
    }

    private sealed class Current
    {
        public CrossPromoLoader? loader;
    }
}
