namespace Zephlings;

/// <summary>A won dance move or formation: the shop item's name ("Walk2", "FormationArrow") and the title shown with it.</summary>
public readonly record struct RewardInfo(string itemName, string displayTitle);
