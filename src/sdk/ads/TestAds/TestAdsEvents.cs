/*
 * Passes either button's press to the current card controller, doing nothing when none exists.
 */
using Engine.Objects;

namespace Lumbrix;

/// <summary>The card's two buttons.</summary>
public sealed class TestAdsEvents : Behaviour
{
    public void CloseCompleted() => TestAdsController.instance?.CloseAd(true);

    public void CloseNotCompleted() => TestAdsController.instance?.CloseAd(false);
}
