using System.Collections.Frozen;
using System.Linq;

namespace Lumbrix;

/// <summary>
/// The classes of the packages and outside SDKs this build carries, by full name: what the self-tests count as
/// present. Fixed at build time; a name not listed here is missing, whatever else the program holds.
/// </summary>
public static class PackageClasses
{
    public static readonly FrozenSet<string> PRESENT = new[]
    {
        typeof(SingularWrapper), typeof(AttributionSdk),
        typeof(FirebaseWrapper), typeof(MobileAnalytics),
        typeof(SoomlaWrapper), typeof(AdQualitySdk),
        typeof(IronSourceWrapper), typeof(SimulatedIronSource),
        typeof(KidozWrapper), typeof(SimulatedKidoz),
        typeof(SuperAwesomeWrapper), typeof(SimulatedSuperAwesome),
        typeof(LumboAdsWrapper), typeof(LumboAds),
    }.Select(_t => _t.FullName!).ToFrozenSet();

    public static bool IsPresent(string _full_name) => PRESENT.Contains(_full_name);
}
