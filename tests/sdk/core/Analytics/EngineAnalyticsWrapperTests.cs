/*
 * Checks that custom events tracked before the engine analytics service has started are held back
 * and then delivered, whether the start succeeds or fails. ConsentingService replaces the real
 * service and records consents and events. The test tracks at once, steps the game until the
 * recorded events arrive, and then compares the consents, the debug log and the hook failures of
 * the host.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Lumbrix;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class EngineAnalyticsWrapperTests
{
    /// <summary>An engine analytics service that asks for consents, or fails to start.</summary>
    private sealed class ConsentingService : IEngineAnalyticsSdk
    {
        public bool Fails { get; init; }
        public Dictionary<string, bool> Consents { get; } = new();
        public List<string> Events { get; } = new();
        public bool services_initialized { get; private set; }

        /// <summary>
        /// A failure arrives as a faulted task, not as an exception thrown by the call, and leaves
        /// services_initialized false.
        /// </summary>
        public Task InitializeServices() => Fails ? Task.FromException(new InvalidOperationException("no services here")) : Done();

        private Task Done()
        {
            services_initialized = true;
            return Task.CompletedTask;
        }

        public IReadOnlyList<string> RequiredConsents() => new[] { "GDPR", EngineAnalyticsWrapper.PIPL_CONSENT };

        public void SetConsent(string _name, bool _given) => Consents[_name] = _given;

        /// <summary>
        /// Enumerating null would throw, so the wrapper has to turn missing parameters into an
        /// empty set; "bare" is then recorded as "bare:".
        /// </summary>
        public void CustomEvent(string _name, IReadOnlyDictionary<string, object> _parameters) =>
            Events.Add(_name + ":" + string.Join(",", _parameters.Select(p => p.Key + "=" + p.Value)));
    }

    [Theory]
    [InlineData(false, "Required consents:\nGDPR\nPIPL")]
    [InlineData(true, "no services here")]
    public void Events_wait_for_the_start_up_and_go_out_even_when_it_failed(bool fails, string startLog)
    {
        // The failing start surfaces as a hook failure, which the harness has to be told to
        // expect.
        using var game = new SceneHarness { ExpectHookFailures = fails };
        game.Open(AnalyticsGame.START_SCENE);
        var service = new ConsentingService { Fails = fails };
        EngineAnalyticsWrapper.service = service;

        EngineAnalyticsWrapper.instance.TrackCustomEvent("level_up", new Dictionary<string, object> { ["level"] = 3 });
        EngineAnalyticsWrapper.instance.TrackCustomEvent("bare", null);
        // An event without a name must be dropped, which is why two are awaited and not three.
        EngineAnalyticsWrapper.instance.TrackCustomEvent("", null);

        game.StepUntilAnswered(() => service.Events.Count == 2, "both events are recorded");
        // Two more frames give an unwanted third event the chance to appear.
        game.StepFrames(2);
        // Sorted first, so the test does not depend on the order of delivery.
        Assert.Equal(new[] { "bare:", "level_up:level=3" }, service.Events.OrderBy(e => e, StringComparer.Ordinal));
        // GDPR is listed as required too, but only PIPL gets an answer, and that is a refusal.
        // After a failed start no consent is set.
        Assert.Equal(fails ? new Dictionary<string, bool>() : new Dictionary<string, bool> { ["PIPL"] = false }, service.Consents);
        Assert.Contains(SDKDebug.logs, l => l.service_name == SDKDebug.ServiceName.EngineAnalytics && l.message == startLog);
        Assert.Contains(SDKDebug.logs, l => l.message.StartsWith("level_up\n{"));
        Assert.Single(SDKDebug.debug_services, s => s == SDKDebug.ServiceName.EngineAnalytics);
        Assert.Equal(fails ? 1 : 0, game.Host.HookFailures.Count(f => f.OwnerType == typeof(EngineAnalyticsWrapper)));
    }
}
