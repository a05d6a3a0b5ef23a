/*
 * Gives ad networks fixed integer ids as part of AdService. The configuration names networks by
 * the same kind of number: AdServices compares ad_network_id with an adapter's service_id and
 * looks names up by number in NETWORK_NAMES, so a value changed only here no longer agrees with
 * those lookups.
 */
namespace Lumbrix;

public abstract partial class AdService
{
    public const int SERVICE_CHARTBOOST = 1;
    public const int SERVICE_INMOBI = 2;
    public const int SERVICE_SUPER_AWESOME = 3;
    public const int SERVICE_KIDOZ = 4;
    public const int SERVICE_AD_MOB = 5;
    public const int SERVICE_APP_LOVIN = 6;
    public const int SERVICE_IRONSOURCE = 7;
    public const int SERVICE_FYBER = 8;
    public const int SERVICE_AERSERV = 9;
    public const int SERVICE_AD_COLONY = 10;
    public const int SERVICE_HEYZAP = 11;
    public const int SERVICE_OGURY = 12;
    public const int SERVICE_FLYMOB = 13;
    public const int SERVICE_REVMOB = 14;
    public const int SERVICE_VUNGLE = 15;
    public const int SERVICE_ENGINE = 16;
    public const int SERVICE_LUMBOADS = 17;
    public const int SERVICE_POPJAM = 18;
    public const int SERVICE_PLAYABLE = 19;
    public const int SERVICE_STARTAPP = 20;
    public const int SERVICE_HUAWEI = 21;
    public const int SERVICE_ADDAPPTR = 22;
    public const int SERVICE_MINTEGRAL = 23;
    public const int SERVICE_ODEEO_PLAYON = 24;
    public const int SERVICE_PLAYWIRE = 25;
    public const int SERVICE_FACEBOOK = 26;
    public const int SERVICE_PANGLE = 27;
    public const int SERVICE_NO_FILL = 28;
    public const int SERVICE_ORGANIC = 29;
    public const int SERVICE_AD_WORDS = 30;
    public const int SERVICE_SANPCHAT = 31;
    public const int SERVICE_LIFTOFF = 32;
    public const int SERVICE_LUMBOADS_CUSTOM = 33;
    public const int SERVICE_APPLE_SEARCH_ADS = 34;
    public const int SERVICE_GOOGLE_ADS = 35;
    /// <summary>
    /// Lies above AdServices.LAST_NAMED_NETWORK (25), so CreateAdapter(100) returns null and a
    /// configured network with this id creates no adapter; SetupTestAds passes its own factory
    /// instead.
    /// </summary>
    public const int SERVICE_TEST_ADS = 100;
}
