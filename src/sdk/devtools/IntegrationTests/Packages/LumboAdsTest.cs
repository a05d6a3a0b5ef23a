using static Lumbrix.IntegrationTestResult;

namespace Lumbrix;

/// <summary>The maker's own ad service: its adapter and front, and its start (not while it shows an ad).</summary>
public sealed class LumboAdsTest : IntegrationTest
{
    public const string NAME = "Lumbo Ads";

    public LumboAdsTest(IntegrationTestDataRoot _data) : base(NAME, _data) { }

    public override Result CheckIfPackagesWereAdded() => PackageChecks.ClassesPresent(true, typeof(LumboAdsWrapper).FullName!, typeof(LumboAds).FullName!);

    public override Result CheckIfPackagesInitialised() => PackageChecks.AdapterStarted(AdService.SERVICE_LUMBOADS);
}
