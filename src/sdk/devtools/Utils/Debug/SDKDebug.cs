using System.Collections.Generic;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix.Utils.Debug;

/// <summary>The SDK services' shared debug log and their registration with the developer console.</summary>
public static partial class SDKDebug
{
    private static readonly RunState<Records> run = new();

    /// <summary>Newest first.</summary>
    public static IReadOnlyList<SDKLog> logs => run.Value.log_queue;

    /// <summary>In registration order; a service registered twice is listed twice.</summary>
    public static IReadOnlyList<ServiceName> debug_services => run.Value.activated_debug_services;

    public static void InitDebugService(ServiceName _service_name) => run.Value.activated_debug_services.Add(_service_name);

    public static void Log(ServiceName _service_name, string _message) =>
        run.Value.log_queue.Insert(0, new SDKLog(_service_name, _message, Clock.Now));

    private sealed class Records
    {
        public readonly List<SDKLog> log_queue = new();
        public readonly List<ServiceName> activated_debug_services = new();
    }
}
