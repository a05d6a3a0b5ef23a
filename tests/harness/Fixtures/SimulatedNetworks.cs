using Lumbrix;

namespace Zephlings.Tests.Harness;

/// <summary>The simulated ad networks of the running game, and the harness's default for them: nothing ever fills.</summary>
public static class SimulatedNetworks
{
    public static SimulatedIronSource IronSource => (SimulatedIronSource)IronSourceWrapper.sdk;

    public static SimulatedKidoz Kidoz => (SimulatedKidoz)KidozWrapper.sdk;

    public static SimulatedSuperAwesome SuperAwesome => (SimulatedSuperAwesome)SuperAwesomeWrapper.sdk;

    /// <summary>No advert shows unless a test scripts one, so games behave as without ads.</summary>
    public static void NoFill()
    {
        IronSource.ScriptAll(LoadAnswer.NoFill);
        Kidoz.ScriptAll(LoadAnswer.NoFill);
        SuperAwesome.ScriptAll(LoadAnswer.NoFill);
    }

    /// <summary>Every network fills every load, as the desktop's do.</summary>
    public static void Fill()
    {
        IronSource.ScriptAll(LoadAnswer.Loaded);
        Kidoz.ScriptAll(LoadAnswer.Loaded);
        SuperAwesome.ScriptAll(LoadAnswer.Loaded);
    }
}
