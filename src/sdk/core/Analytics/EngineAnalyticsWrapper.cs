/*
 * Starts the engine's analytics off the main thread and holds custom events back until that start
 * has ended. The first read of instance creates the wrapper and runs Start, which initializes the
 * service, answers the consents and posts the outcome to the main thread. There the started task
 * is completed, which releases the events waiting in RecordWhenStarted. Each event is then posted
 * to the main thread in turn, where it is logged and recorded.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>
/// The game engine's analytics service, started on first use. Events wait for the start-up and are recorded on the
/// main thread; a failing start-up is logged and still lets them through.
/// </summary>
public sealed class EngineAnalyticsWrapper
{
    private static readonly RunState<RunValues> run = new();

    public const string PIPL_CONSENT = "PIPL";
    private const SDKDebug.ServiceName SERVICE = SDKDebug.ServiceName.EngineAnalytics;

    private static readonly JsonSerializerOptions INDENTED = new() { WriteIndented = true };

    /// <summary>
    /// Waiting events resume asynchronously, so completing this task on the main thread does not
    /// run their continuations inside that call.
    /// </summary>
    private readonly TaskCompletionSource<bool> started = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private EngineAnalyticsWrapper() { }

    /// <summary>The engine's analytics service; replaced only by tests.</summary>
    public static IEngineAnalyticsSdk service
    {
        get => run.Value.service;
        set => run.Value.service = value;
    }

    public static EngineAnalyticsWrapper instance
    {
        get
        {
            if (run.Value.created is not null) return run.Value.created;
            // Stored before Start runs, so a read of instance from within Start gets this object
            // instead of creating a second one.
            run.Value.created = new EngineAnalyticsWrapper();
            run.Value.created.Start();
            return run.Value.created;
        }
    }

    /// <summary>True once start-up has ended, whether or not it went well.</summary>
    public Task<bool> initialized => started.Task;

    private void Start()
    {
        SDKDebug.InitDebugService(SERVICE);
        // Read once before the background work begins, so replacing the service later does not
        // change which one is being started.
        IEngineAnalyticsSdk sdk = service;
        _ = Task.Run(async () =>
        {
            string report;
            Exception? failure = null;
            try
            {
                if (!sdk.services_initialized) await sdk.InitializeServices().ConfigureAwait(false);
                IReadOnlyList<string> consents = sdk.RequiredConsents();
                // The consent is answered with a refusal, and only when the service lists it as
                // required.
                if (consents.Contains(PIPL_CONSENT)) sdk.SetConsent(PIPL_CONSENT, false);
                report = "Required consents:\n" + string.Join("\n", consents);
            }
            catch (Exception e)
            {
                // The message takes the place of the consent report, and the exception is kept so
                // that it can be recorded on the main thread.
                report = e.Message;
                failure = e;
            }
            MainThread.Post(() =>
            {
                SDKDebug.Log(SERVICE, report);
                if (failure is not null) Isolation.Record(typeof(EngineAnalyticsWrapper), nameof(Start), failure);
                SDKDebug.Log(SERVICE, "Engine analytics initialized");
                // The result is true after a failure too; without it, events would wait for the
                // rest of the run.
                started.TrySetResult(true);
            });
        });
    }

    /// <summary>An absent map sends the event without parameters; an empty name sends nothing.</summary>
    public void TrackCustomEvent(string _name, IReadOnlyDictionary<string, object>? _parameters)
    {
        // The task is discarded, so the caller returns at once and does not learn whether the
        // event was recorded.
        _ = RecordWhenStarted(_name, _parameters ?? new Dictionary<string, object>());
    }

    private async Task RecordWhenStarted(string _name, IReadOnlyDictionary<string, object> _parameters)
    {
        bool ready = await initialized.ConfigureAwait(false);
        if (!ready || string.IsNullOrEmpty(_name)) return;
        MainThread.Post(() =>
        {
            // The map is read only now and was not copied, so a caller that changes it after
            // TrackCustomEvent may change what is recorded.
            SDKDebug.Log(SERVICE, _name + "\n" + JsonSerializer.Serialize(_parameters, INDENTED));
            service.CustomEvent(_name, _parameters);
        });
    }

    private sealed class RunValues
    {
        public EngineAnalyticsWrapper? created;
        public IEngineAnalyticsSdk service = new EngineAnalyticsSdk();
    }
}
