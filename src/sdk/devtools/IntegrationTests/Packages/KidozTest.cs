/*
 * Supplies the service id and the two class names; KidsAdNetworkTest runs the checks.
 */
namespace Lumbrix;

public sealed class KidozTest : KidsAdNetworkTest
{
    public const string NAME = "Kidoz";

    public KidozTest(IntegrationTestDataRoot _data) : base(NAME, _data, AdService.SERVICE_KIDOZ,
        typeof(KidozWrapper).FullName!, typeof(SimulatedKidoz).FullName!)
    { }
}
