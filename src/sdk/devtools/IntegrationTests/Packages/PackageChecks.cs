using System.Collections.Generic;
using Engine.Platform;
using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The checks the package tests share: classes present, a network's keys configured, its adapter started.</summary>
public static class PackageChecks
{
    /// <summary>Every name present; with <paramref name="_log_first_missing"/> the names are taken in turn and the first missing one logged.</summary>
    public static Result ClassesPresent(bool _log_first_missing, params string[] _full_names)
    {
        foreach (string name in _full_names)
        {
            if (PackageClasses.IsPresent(name)) continue;
            if (_log_first_missing) Log.Warning("Integration test: class " + name + " was not found");
            return Result.Failed;
        }
        return Result.Succeeded;
    }

    /// <summary>Succeeded while a unit of the mediation belongs to that network's adapter and the adapter is idle and ready.</summary>
    public static Result AdapterStarted(int _service_id)
    {
        foreach (AdData unit in AdServices.unique_ads)
            if (unit.ad_service is { state: AdService.STATE_ENABLED } service && service.service_id == _service_id) return Result.Succeeded;
        return Result.Failed;
    }

    /// <summary>The first configured network of that id whose first key (either kind) is set; its set first keys join the ids.</summary>
    public static Result FirstKeysConfigured(int _service_id, List<string> _network_ids)
    {
        foreach (AppConfigAdNetwork network in AppConfig.ad_networks ?? new List<AppConfigAdNetwork>())
        {
            AppConfigAdNetworkSettings keys = network.settings;
            if (network.ad_network_id != _service_id || (keys.key1.Length == 0 && keys.key1_no_comp.Length == 0)) continue;
            AddSet(_network_ids, keys.key1, keys.key1_no_comp);
            return Result.Succeeded;
        }
        return Result.Failed;
    }

    public static void AddSet(List<string> _ids, params string[] _keys)
    {
        foreach (string key in _keys)
            if (!string.IsNullOrEmpty(key)) _ids.Add(key);
    }

    public static Result Of(bool _passed) => _passed ? Result.Succeeded : Result.Failed;
}
