using System.Collections.Generic;
using Engine.Platform;

namespace Lumbrix.Utils.Debug;

/// <summary>The SDK services' shared debug log and their registration with the developer console.</summary>
public static partial class SDKDebug
{
    private static readonly List<SDKLog> log_queue = new();
    private static readonly List<ServiceName> activated_debug_services = new();

    /// <summary>Newest first.</summary>
    public static IReadOnlyList<SDKLog> logs => log_queue;

    /// <summary>In registration order; a service registered twice is listed twice.</summary>
    public static IReadOnlyList<ServiceName> debug_services => activated_debug_services;

    public static void InitDebugService(ServiceName _service_name) => activated_debug_services.Add(_service_name);

    public static void Log(ServiceName _service_name, string _message) =>
        log_queue.Insert(0, new SDKLog(_service_name, _message, Clock.Now));

    internal static void Reset()
    {
        log_queue.Clear();
        activated_debug_services.Clear();
    }
}
