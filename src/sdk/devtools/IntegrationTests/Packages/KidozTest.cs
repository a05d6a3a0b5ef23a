namespace Lumbrix;

public sealed class KidozTest : KidsAdNetworkTest
{
    public const string NAME = "Kidoz";
    public const string WRAPPER = "Lumbrix.KidozWrapper";

    public KidozTest(IntegrationTestDataRoot _data) : base(NAME, _data, AdService.SERVICE_KIDOZ, WRAPPER) { }
}
