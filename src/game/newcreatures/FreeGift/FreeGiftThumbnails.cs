using Engine.Rendering;

namespace Zephlings;

/// <summary>The picture the gift button shows for one kind of gift.</summary>
public sealed record FreeGiftThumbnails(ShopFreeRewardTypes type, Sprite image);
