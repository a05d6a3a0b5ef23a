namespace Zephlings;

/// <summary>A toy of the arcade room and the spotlight that shows it off.</summary>
public readonly record struct ToySpotlight(ToyType toy, RoomSpotlight spotlight);
