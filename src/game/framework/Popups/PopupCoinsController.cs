using System.Globalization;
using System.Numerics;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The bonus-coins popup of a gift box: the coins appear where the box was once it closes.</summary>
public sealed class PopupCoinsController : PopupController
{
    public const string FIRST_BONUS_COINS_KEY = "FirstBonusCoins";

    public Label? coinsText { get; set; }
    public Vector3 spawnPosition { get; private set; }

    public void Init(int coins, Vector3 position)
    {
        if (coinsText is not null) coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
        spawnPosition = position;
        bonusCoinsReward = coins;
    }

    protected override void OnClose()
    {
        if (World.Instance is not null && !World.introScene)
        {
            // The room does not throw coins of its own yet, so the gift's coins go straight onto the balance.
            CoinsBar.AddCoins(bonusCoinsReward, spawnPosition);
            if (Lumbrix.SavedData.GetInt(FIRST_BONUS_COINS_KEY, 0) == 0) Lumbrix.SavedData.SetInt(FIRST_BONUS_COINS_KEY, 1);
        }
        base.OnClose();
    }
}
