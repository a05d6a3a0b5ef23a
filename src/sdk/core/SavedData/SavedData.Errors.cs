/*
 * Sends saved-data errors to the web API as GET requests that nobody waits for, capped by a
 * counter that threads share without a lock.
 */
using System;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    public const string ERROR_REPORT_PATH = "/v3/insert/temp_event";

    private static readonly HttpClient error_client = new() { Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>Error reports sent in this process; shared with the writer's worker.</summary>
    public static int error_counter => Volatile.Read(ref run.Value.error_counter_value);

    /// <summary>Reports a saved-data error to the maker's web API, at most <see cref="ERROR_LIMIT"/> times per process.</summary>
    public static void SendError(string _message)
    {
        // The slot is taken before the address is checked, so a call with no address configured
        // still uses one up.
        if (!TryCountError()) return;
        string baseUrl = LumbrixSettings.web_api_url;
        if (baseUrl.Length == 0) return;
        string url = baseUrl + ERROR_REPORT_PATH
            + "?title=test&bundle_id=" + Uri.EscapeDataString(SystemUtils.GetBundleID())
            + "&param1=saved_data_error_v2&param2=error_message&event_data=" + Uri.EscapeDataString(_message);
        error_client.GetAsync(url).ContinueWith(static (task, state) =>
        {
            // Failures are only logged, never reported through SendError again. An HTTP error
            // status still counts as completed, and disposing the response releases its
            // connection.
            if (task.IsFaulted) Log.Warning("SavedData.SendError: request to {0} failed: {1}", state, task.Exception?.GetBaseException().Message);
            else if (task.IsCompletedSuccessfully) task.GetAwaiter().GetResult().Dispose();
        }, url, TaskScheduler.Default);
    }

    private static bool TryCountError()
    {
        while (true)
        {
            int seen = Volatile.Read(ref run.Value.error_counter_value);
            if (seen >= ERROR_LIMIT) return false;
            // Stores the new count only if no other thread changed it meanwhile. When two threads
            // both read 4, one stores 5; the other gets 5 back, loops and checks the limit again.
            if (Interlocked.CompareExchange(ref run.Value.error_counter_value, seen + 1, seen) == seen) return true;
        }
    }

    private static void ResetErrorCounter() => Interlocked.Exchange(ref run.Value.error_counter_value, 0);
}
