/*
 * Supplies the service id, the adapter's name and the SDK's name; KidsAdNetworkTest runs the
 * checks.
 */
namespace Lumbrix;

public sealed class SuperAwesomeTest : KidsAdNetworkTest
{
    public const string NAME = "Super Awesome";

    public SuperAwesomeTest(IntegrationTestDataRoot _data) : base(NAME, _data, AdService.SERVICE_SUPER_AWESOME,
        typeof(SuperAwesomeWrapper).FullName!, typeof(SimulatedSuperAwesome).FullName!)
    { }
}
