using Engine.Loop;
using Lumbrix;

namespace Zephlings;

/// <summary>The game's build constants and developer switches.</summary>
public static class MainConfig
{
    /// <summary>The analytics catalogue sends its events only while this is true; on in this build, a developer may switch it off.</summary>
    public static bool TRACKING_ENABLED
    {
        get => !switches.Value.TrackingOff;
        set => switches.Value.TrackingOff = !value;
    }

    /// <summary>Read by the game's rewarded-ad calls.</summary>
    public static readonly bool AD_CHEAT_ENABLED = false;

    /// <summary>Seasonal content; this build has none.</summary>
    public static readonly EventTheme EVENT_THEME = EventTheme.None;

    public static readonly AdLocationKeyword AD_LOCATION_INTERSTITIAL = AdLocation.KEYWORD_BETWEEN_SCENES;
    public static readonly AdLocationKeyword AD_LOCATION_SPEEDUP = AdLocation.KEYWORD_PURCHASE_TIME_LIMIT;
    public static readonly AdLocationKeyword AD_LOCATION_GETCOINS = AdLocation.KEYWORD_REWARD_COINS;
    public static readonly AdLocationKeyword AD_LOCATION_HAIRCOLOR = AdLocation.KEYWORD_DECORATE_ITEM;

    private static readonly RunState<Switches> switches = new();

    /// <summary>Developer switch of the main room's developer menu: the shop's creature buttons spawn for free.</summary>
    public static bool ANIMAL_SPAWN_CHEAT
    {
        get => switches.Value.AnimalSpawnCheat;
        set => switches.Value.AnimalSpawnCheat = value;
    }

    /// <summary>Objects shown only in one A/B version compare with it.</summary>
    public static int CurrentTestingVersion => 1;

    private sealed class Switches
    {
        public bool AnimalSpawnCheat { get; set; }
        public bool TrackingOff { get; set; }
    }
}
