using Engine.Loop;

namespace Lumbrix;

/// <summary>The ad mediation, as far as the SDK root drives it: start-up, the per-frame step, pause and the state.</summary>
public static class AdServices
{
    public const int STATE_DISABLED = 0;
    public const int STATE_LOADING_CONFIG = 1;
    public const int STATE_WAITING_FOR_PRIVACY_SETTINGS = 2;
    public const int STATE_ENABLED = 3;
    public const int STATE_SHOWING_AD = 4;

    /// <summary>The mediation's state; the root shows its ad overlay exactly while it is <see cref="STATE_SHOWING_AD"/>.</summary>
    public static int state
    {
        get => run.Value.state;
        set => run.Value.state = value;
    }

    private static readonly RunState<Mediation> run = new();

    public static void Init() => state = STATE_LOADING_CONFIG;

    public static void Tick() { }

    public static void OnApllicationPause(bool _paused) { }

    private sealed class Mediation
    {
        public int state = STATE_DISABLED;
    }
}
