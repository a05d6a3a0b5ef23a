using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The "SDK Debugging" tab: one switch row per registered service, for those registered before it and after.</summary>
public sealed class ContentSDKDebugging : Behaviour
{
    private static readonly RunState<Tab> run = new();

    /// <summary>The tab, or none until a console makes one.</summary>
    public static ContentSDKDebugging? instance
    {
        get => run.Value.tab is { IsDestroyed: false } live ? live : null;
        private set => run.Value.tab = value;
    }

    public Transform? tList { get; set; }
    public Template? row_template { get; set; }
    public ScrollView? scroll_rect { get; set; }

    /// <summary>Becomes the tab and makes the rows of the services registered so far; a second tab removes itself.</summary>
    public void Init()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
            GameObject.Destroy(this);
            return;
        }
        instance = this;
        foreach (SDKDebug.ServiceName service in SDKDebug.debug_services) InitDebugEntry(service);
    }

    public void InitDebugEntry(SDKDebug.ServiceName _service_name)
    {
        if (tList == null || row_template == null) return;
        GameObject.Instantiate(row_template, tList).GetComponent<SDKDebuggingEntry>()?.Init((int)_service_name);
    }

    protected override void OnActivate()
    {
        if (scroll_rect != null) scroll_rect.HorizontalNormalizedPosition = 0f;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(run.Value.tab, this)) instance = null;
    }

    private sealed class Tab
    {
        public ContentSDKDebugging? tab;
    }
}
