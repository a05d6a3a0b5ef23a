using Zephlings;

namespace DancingMinigameV2;

/// <summary>The coin shop's reward popup as the dance scene holds it.</summary>
public sealed class DancingRewardPopup : RewardPopup
{
}
