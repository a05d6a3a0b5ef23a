using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Lets one world hint of the scene play at a time, for <see cref="showTime"/> seconds, and only while its object is on screen.</summary>
[HookOrder(ManagerOrder.HINTS)]
public sealed class HintManager : Behaviour
{
    private static readonly RunState<RunValues> run = new();

    public static HintManager? instance
    {
        get => run.Value.instance;
        private set => run.Value.instance = value;
    }

    public List<Hint> eggHints { get; private set; } = new();
    public List<Hint> giftHints { get; private set; } = new();
    public HintManState state { get; private set; }
    public float showTime { get; set; } = 4f;
    public float showTimer { get; private set; }

    /// <summary>Registers an egg or gift hint (twice when asked twice); other kinds are not registered.</summary>
    public static void ManageHint(Hint hint) => ListOf(hint)?.Add(hint);

    public static void RemoveHint(Hint hint) => ListOf(hint)?.Remove(hint);

    /// <summary>Claims the show for <paramref name="hint"/>: false while another plays or when its object's parent is off screen.</summary>
    public static bool CanShowHint(Hint hint)
    {
        if (instance is not HintManager manager || manager.state == HintManState.Show) return false;
        GameObject shown = hint.Transform.Parent?.GameObject ?? hint.GameObject;
        if (!World.ObjectIsInCameraView(shown)) return false;
        manager.state = HintManState.Show;
        return true;
    }

    public static void ResetEggHintTimers() => ResetTimers(instance?.eggHints);

    public static void ResetGiftHintTimers() => ResetTimers(instance?.giftHints);

    protected override void OnCreate()
    {
        instance = this;
        eggHints = new List<Hint>();
        giftHints = new List<Hint>();
        state = HintManState.None;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Tick()
    {
        if (state != HintManState.Show) return;
        showTimer += Time.DeltaTime;
        if (showTimer < showTime) return;
        showTimer = 0f;
        state = HintManState.None;
    }

    private static List<Hint>? ListOf(Hint hint) => hint.type switch
    {
        Hint.HintType.HintTapEgg => instance?.eggHints,
        Hint.HintType.HintTapGift => instance?.giftHints,
        _ => null,
    };

    private static void ResetTimers(List<Hint>? hints)
    {
        if (hints is null) return;
        foreach (Hint hint in hints)
            if (EngineObject.Exists(hint)) hint.ResetRepeatTimer();
    }

    private sealed class RunValues
    {
        public HintManager? instance;
    }
}
