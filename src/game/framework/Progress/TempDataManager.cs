using Engine.Loop;

namespace Zephlings;

/// <summary>What one scene decides for the next. It lasts for the run and is never saved.</summary>
public static class TempDataManager
{
    private static readonly RunState<Values> values = new();

    /// <summary>The room scene to return to.</summary>
    public static Scenes LastRoom
    {
        get => values.Value.LastRoom;
        set => values.Value.LastRoom = value;
    }

    /// <summary>Index of a painting just finished in the drawing game; -1 for none.</summary>
    public static int NewPainting
    {
        get => values.Value.NewPainting;
        set => values.Value.NewPainting = value;
    }

    /// <summary>The creature chosen to go through the portal's jumper game.</summary>
    public static UnicornTypes SelectedAnimalForJumper
    {
        get => values.Value.SelectedAnimalForJumper;
        set => values.Value.SelectedAnimalForJumper = value;
    }

    /// <summary>The portal closes when the room opens again.</summary>
    public static bool ClosePortal
    {
        get => values.Value.ClosePortal;
        set => values.Value.ClosePortal = value;
    }

    public static bool WonPortal
    {
        get => values.Value.WonPortal;
        set => values.Value.WonPortal = value;
    }

    public static bool NewBoombox
    {
        get => values.Value.NewBoombox;
        set => values.Value.NewBoombox = value;
    }

    /// <summary>Mini-games pay tunes into the arcade room's wallet.</summary>
    public static bool CollectingTunesForArcadeRoom
    {
        get => values.Value.CollectingTunesForArcadeRoom;
        set => values.Value.CollectingTunesForArcadeRoom = value;
    }

    public static bool FirstTimeUsingHammerToy
    {
        get => values.Value.FirstTimeUsingHammerToy;
        set => values.Value.FirstTimeUsingHammerToy = value;
    }

    private sealed class Values
    {
        public Scenes LastRoom { get; set; } = Scenes.Room;
        public int NewPainting { get; set; } = -1;
        public UnicornTypes SelectedAnimalForJumper { get; set; }
        public bool ClosePortal { get; set; }
        public bool WonPortal { get; set; }
        public bool NewBoombox { get; set; }
        public bool CollectingTunesForArcadeRoom { get; set; }
        public bool FirstTimeUsingHammerToy { get; set; } = true;
    }
}
