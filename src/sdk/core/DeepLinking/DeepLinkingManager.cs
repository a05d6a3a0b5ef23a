/*
 * Routes activated links to methods of registered controller objects. OnCreate collects the links
 * enabled for the current platform, registers the controllers, subscribes to the application's
 * event and handles the launch link. OnDeepLinkActivated then checks each link against the enabled
 * set, finds the route list by scheme and authority, picks the method by path and invokes it with
 * arguments from DeepLinkArguments. One instance at a time is active, kept in the run's values.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix.DeepLinking;

/// <summary>
/// Sends a link to the handler of a registered controller, chosen by its scheme, authority and path, when the
/// configuration enables that link for this platform. Every other link is ignored.
/// </summary>
public sealed class DeepLinkingManager : Behaviour
{
    private static readonly RunState<RunValues> run = new();

    public const string UNKNOWN_PLATFORM = "unknown";

    /// <summary>
    /// Finds private handlers as well as public ones, but neither static methods nor those
    /// inherited from a base class.
    /// </summary>
    private const BindingFlags HANDLER_LOOKUP =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static DeepLinkingManager? instance
    {
        get => run.Value.instance;
        private set => run.Value.instance = value;
    }

    /// <summary>
    /// Read once, in OnCreate, so it must be assigned before then; a later change does not alter
    /// the enabled links.
    /// </summary>
    public DeepLinkConfigObject? deep_link_config { get; set; }
    /// <summary>
    /// Registered once in OnCreate; a controller that appears later has to go through
    /// RegisterController.
    /// </summary>
    public List<object?> controllers { get; set; } = new();

    public string current_platform { get; private set; } = UNKNOWN_PLATFORM;
    public HashSet<DeepLinkData> enabled_deep_links { get; } = new();
    public HashSet<object> deep_link_controller_instances { get; } = new();
    /// <summary>
    /// Keys compare by scheme and authority, so a key built from an incoming link finds the list,
    /// and controllers with equal attributes share one.
    /// </summary>
    public Dictionary<DLControllerAttribute, List<RouteMethodInstance>> controller_routes { get; } = new();

    protected override void OnCreate()
    {
        // A second manager destroys its own object and leaves before subscribing, so a link is not
        // handled twice.
        if (instance is not null && !instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        SDKDebug.InitDebugService(SDKDebug.ServiceName.DeepLinking);
        current_platform = PlatformUtils.GetCurrentPlatformName(UNKNOWN_PLATFORM);
        if (current_platform.Length == 0) current_platform = UNKNOWN_PLATFORM;
        CollectEnabledLinks();
        foreach (object? controller in controllers) RegisterController(controller);
        Application.DeepLinkActivated += OnDeepLinkActivated;
        // Handled last, since the link would be ignored if the enabled links and routes were not
        // yet in place.
        if (Application.LaunchUrl.Length > 0) OnDeepLinkActivated(Application.LaunchUrl);
        GameObject.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed in OnCreate also comes through here; without this test it would
        // clear the active manager's instance.
        if (instance != this) return;
        Application.DeepLinkActivated -= OnDeepLinkActivated;
        instance = null;
    }

    public void RegisterController(object? controller)
    {
        if (controller is null)
        {
            SdkLog("[DeepLinking] Error! Cannot register a null controller");
            return;
        }
        Type type = controller.GetType();
        // The set doubles as the guard against registering an object twice, which would add its
        // routes again.
        if (!deep_link_controller_instances.Add(controller))
        {
            SdkLog(string.Format("[DeepLinking] Warning! Deep link controller of type '{0}' already registered", type.Name));
            return;
        }
        if (type.GetCustomAttribute<DLControllerAttribute>() is not { } key)
        {
            SdkLog(string.Format("[DeepLinking] Error! Cannot register controller. Class '{0}' is missing {1}", type.Name, nameof(DLControllerAttribute)));
            return;
        }
        foreach (MethodInfo method in type.GetMethods(HANDLER_LOOKUP))
        {
            if (method.GetCustomAttribute<DLRouteAttribute>() is not { } route) continue;
            if (!controller_routes.TryGetValue(key, out List<RouteMethodInstance>? routes)) controller_routes[key] = routes = new();
            routes.Add(new RouteMethodInstance(controller, method, route));
        }
    }

    /// <summary>
    /// With scheme "deeplink", authority "mylink" and path "/shop/", the path is trimmed to "shop",
    /// which matches a configured route "shop" or "/shop". Text that is not an absolute URI is
    /// dropped silently.
    /// </summary>
    public void OnDeepLinkActivated(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return;
        string path = uri.AbsolutePath.Trim('/');
        if (!enabled_deep_links.Any(link => IsLink(link, uri, path))) return;
        // Being enabled is not enough: a controller must also be registered under the same scheme
        // and authority.
        if (!controller_routes.TryGetValue(new DLControllerAttribute(uri), out List<RouteMethodInstance>? routes)) return;
        // When several handlers share a route, the one registered first wins.
        RouteMethodInstance? handler = routes.FirstOrDefault(r => r.route_attribute.route.Trim('/') == path);
        if (handler is null) return;
        Dictionary<string, string> query;
        try
        {
            // A query the parser rejects is logged and the link dropped before any handler runs.
            query = uri.ParseQueryString();
        }
        catch (ArgumentException e)
        {
            SdkLog("[DeepLinking] Error! " + e.Message);
            return;
        }
        // The handler's return value is discarded, and an exception it throws reaches the caller
        // wrapped in a TargetInvocationException.
        handler.method.Invoke(handler.class_instance, DeepLinkArguments.Build(handler.method, query, SdkLog));
    }

    /// <summary>
    /// Comparison is exact, and Uri gives the scheme in lower case, so a configured scheme must be
    /// lower case to match.
    /// </summary>
    private static bool IsLink(DeepLinkData link, Uri uri, string path) =>
        link.scheme == uri.Scheme && link.authority == uri.Authority && link.route.Trim('/') == path;

    /// <summary>
    /// Without a configuration the set stays empty and every link is ignored. Both the platform
    /// entry and the link itself must be enabled.
    /// </summary>
    private void CollectEnabledLinks()
    {
        if (deep_link_config is null) return;
        foreach (DeepLinkConfigObject.PlatformDeepLinkData platform in deep_link_config.platform_deep_link_data)
        {
            if (!platform.enabled || platform.platform != current_platform) continue;
            foreach (DeepLinkData link in platform.deep_links)
                if (link.enabled) enabled_deep_links.Add(link);
        }
    }

    private static void SdkLog(string message) => SDKDebug.Log(SDKDebug.ServiceName.DeepLinking, message);

    private sealed class RunValues
    {
        public DeepLinkingManager? instance;
    }
}
