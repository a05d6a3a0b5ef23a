using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The daily bonus egg: posed for the stored day at start, then glued back together one piece per claim.</summary>
public sealed class DailyBonusAnimations : Behaviour
{
    public DailyBonusEggAnimationsUI? animations { get; set; }

    public bool isFirstTime { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>
    /// Poses the egg for <paramref name="parts"/> pieces claimed: 1 to 6 hold that piece's gluing, −1 and 7 the
    /// finished egg. Before any claim (0) the egg waits in its shattered pose for the intro to play from the start.
    /// </summary>
    public void InitEggAnimation(int parts)
    {
        isFirstTime = parts == 0;
        if (parts == 0) animations?.SetEndPose(DailyBonusEggAnimations.AppearAndShatter);
        else if (parts is >= 1 and <= 6) animations?.SetEndPose(DailyBonusEggAnimations.PartAppear1 + (parts - 1));
        else if (parts is -1 or 7) animations?.SetEndPose(DailyBonusEggAnimations.RemoveCracks);
        isInitialized = true;
    }

    public void ClaimPart(int partNumber, Action callback)
    {
        if (!isInitialized)
        {
            Log.Error("Daily bonus not initialized");
            return;
        }
        if (partNumber == 0)
        {
            Log.Info("somethings wrong");
            return;
        }
        if (partNumber is >= 1 and <= DailyBonusController.MAX_DAYS)
            animations?.PlayOnce(DailyBonusEggAnimations.PartAppear1 + (partNumber - 1), callback);
    }

    public void TryShowExplodingEgg()
    {
        if (isFirstTime) animations?.Play(DailyBonusEggAnimations.AppearAndShatter, false);
    }

    public void GlueUpEgg() => animations?.Play(DailyBonusEggAnimations.RemoveCracks, true);

    public void ShowCompletedEgg() => animations?.Play(DailyBonusEggAnimations.BindingComplete, true);

    public void Hide(float duration) => Tweens.Scale(GameObject, Vector3.Zero, duration).SetEase(Ease.InBack);
}
