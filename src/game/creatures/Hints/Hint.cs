using Engine.Animation;
using Engine.Loop;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// An animated world hint (tap the egg, tap the gift): it plays after a first wait and then again at a slightly
/// randomised interval, when the scene's <see cref="HintManager"/> lets it.
/// </summary>
public sealed class Hint : Engine.Objects.Behaviour
{
    /// <summary>The kinds of world hint; the game's own <see cref="Zephlings.HintType"/> names the shop bubble's games.</summary>
    public enum HintType
    {
        HintTapEgg = 0,
        HintTapGift = 1,
        HintOther = 2,
    }

    public float repeatInterval { get; set; } = 10f;
    public float finalRepeatInterval { get; private set; } = 10f;
    public float repeatIntervalTimer { get; private set; }
    public float waitTime { get; set; } = 5f;
    public float waitTimer { get; private set; }
    public StateAnimator? animator { get; set; }

    /// <summary>The clip whose state <see cref="animator"/> plays.</summary>
    public AnimatorState? animationClip { get; set; }

    public HintState state { get; set; }
    public HintType type { get; set; }

    public void Enable()
    {
        HintManager.ManageHint(this);
        state = HintState.Enable;
    }

    public void Disable() => state = HintState.Disable;

    public void DestroyHint()
    {
        state = HintState.Destroy;
        HintManager.RemoveHint(this);
        Engine.Objects.GameObject.Destroy(this);
    }

    public void ResetWaitTimer() => waitTimer = 0f;

    public void ResetRepeatTimer()
    {
        repeatIntervalTimer = 0f;
        DrawInterval(repeatInterval);
    }

    /// <summary>Sets the kind; a non-zero <paramref name="interval"/> or <paramref name="wait"/> replaces the drawn interval or the wait. The first play then follows the wait almost at once.</summary>
    public void Init(HintType hintType, float interval, float wait)
    {
        type = hintType;
        if (interval != 0f) DrawInterval(interval);
        if (wait != 0f) waitTime = wait;
        repeatIntervalTimer = repeatInterval;
    }

    protected override void OnStart()
    {
        DrawInterval(repeatInterval);
        if (state == HintState.Enable) HintManager.ManageHint(this);
    }

    protected override void Tick()
    {
        if (state != HintState.Enable || type == HintType.HintOther) return;
        float dt = Time.DeltaTime;
        if (waitTimer < waitTime)
        {
            waitTimer += dt;
            if (waitTimer < waitTime) return;
        }
        repeatIntervalTimer += dt;
        if (repeatIntervalTimer < finalRepeatInterval) return;
        if (HintManager.CanShowHint(this))
        {
            if (animator is not null && animationClip is not null) animator.Play(animationClip.Name);
            if (type == HintType.HintTapEgg) HintManager.ResetEggHintTimers();
            else HintManager.ResetGiftHintTimers();
        }
        ResetRepeatTimer();
    }

    /// <summary>The base interval plus a whole number of seconds from -2 to 1.</summary>
    private void DrawInterval(float interval) => finalRepeatInterval = interval + RandomSource.Range(-2, 2);
}
