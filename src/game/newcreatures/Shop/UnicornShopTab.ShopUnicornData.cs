/*
 * Pairs one creature's spawn data, fixed at construction, with a purchased flag that OnBuy and
 * UpdateShopAnimal change later.
 */
namespace Zephlings;

public sealed partial class UnicornShopTab
{
    /// <summary>One creature's purchase record for this scene.</summary>
    public sealed class ShopUnicornData
    {
        public ShopUnicornData(UnicornSpawnData data, bool isPurchased)
        {
            Data = data;
            IsPurchased = isPurchased;
        }

        public bool IsPurchased { get; set; }

        public UnicornSpawnData Data { get; }
    }
}
