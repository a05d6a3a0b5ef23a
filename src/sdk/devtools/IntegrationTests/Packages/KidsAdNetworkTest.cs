using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>A kids' ad network's package: its adapter and SDK present, a first key configured, its adapter started.</summary>
public abstract class KidsAdNetworkTest : IntegrationTest
{
    private readonly int service_id;
    private readonly string[] classes;

    protected KidsAdNetworkTest(string _name, IntegrationTestDataRoot _data, int _service_id, params string[] _classes) : base(_name, _data)
    {
        service_id = _service_id;
        classes = _classes;
    }

    public override Result CheckIfPackagesWereAdded() => PackageChecks.ClassesPresent(false, classes);

    public override Result CheckIfConfigsWereLoaded() => PackageChecks.FirstKeysConfigured(service_id, network_ids);

    public override Result CheckIfPackagesInitialised() => PackageChecks.AdapterStarted(service_id);
}
