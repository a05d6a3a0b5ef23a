using System.Collections.Generic;
using Engine.Loop;
using Engine.Platform;

namespace Lumbrix.Utils.Debug;

/// <summary>
/// The SDK services' shared debug log, their registration with the developer console and their test modes. Every call
/// works whether or not a console exists: lines wait in memory, registrations until the console's tab is made.
/// </summary>
public static partial class SDKDebug
{
    private static readonly RunState<Records> run = new();

    /// <summary>Newest first; the console's SDK logs tab takes them out while it is shown.</summary>
    public static IReadOnlyList<SDKLog> logs => run.Value.log_queue;

    /// <summary>In registration order; a service registered twice is listed twice.</summary>
    public static IReadOnlyList<ServiceName> debug_services => run.Value.activated_debug_services;

    /// <summary>Lists the service; with the console's tab made already, its row appears at once.</summary>
    public static void InitDebugService(ServiceName _service_name)
    {
        Console.ContentSDKDebugging.instance?.InitDebugEntry(_service_name);
        run.Value.activated_debug_services.Add(_service_name);
    }

    public static void Log(ServiceName _service_name, string _message) =>
        run.Value.log_queue.Insert(0, new SDKLog(_service_name, _message, Clock.Now));

    /// <summary>On exactly while the service's saved switch is 1; any other value is off.</summary>
    public static bool IsServiceInTestMode(ServiceName _service_name) => SavedData.GetInt(EnabledKey(_service_name), 0) == 1;

    /// <summary>The saved key of the service's switch.</summary>
    public static string EnabledKey(ServiceName _service_name) => "SDKDebugging_" + _service_name + "_enabled";

    /// <summary>The queued lines, oldest first; the queue is empty afterwards.</summary>
    public static IReadOnlyList<SDKLog> TakeQueuedLogs()
    {
        List<SDKLog> queue = run.Value.log_queue;
        if (queue.Count == 0) return [];
        var oldestFirst = new List<SDKLog>(queue.Count);
        for (int i = queue.Count - 1; i >= 0; i--) oldestFirst.Add(queue[i]);
        queue.Clear();
        return oldestFirst;
    }

    private sealed class Records
    {
        public readonly List<SDKLog> log_queue = new();
        public readonly List<ServiceName> activated_debug_services = new();
    }
}
