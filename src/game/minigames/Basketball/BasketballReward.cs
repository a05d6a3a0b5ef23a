/*
 * Shows the reward in the basket and holds what it pays. InitReward copies the level's coin value
 * and type, then picks the matching picture and size. The controller calls it before Show, reads
 * CoinValue and Reward on a clear shot, and then calls Hide.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>What hangs in the basket: a coin picture by the level's worth, a gift or a tune.</summary>
public sealed class BasketballReward : Behaviour
{
    public int coinValue { get; private set; }
    public RewardType rewardType { get; private set; }
    public Sprite? coin { get; set; }
    public Sprite? coinTwo { get; set; }
    public Sprite? coinThree { get; set; }
    public Sprite? coinFour { get; set; }
    public Sprite? coinFive { get; set; }
    public Sprite? giftSprite { get; set; }
    public Sprite? tuneSprite { get; set; }
    public SpriteRenderer? spriteRenderer { get; set; }
    public Vector3 initScale { get; private set; } = Vector3.One;
    public Vector3 tuneScale { get; set; } = new(0.2f);

    public int CoinValue => coinValue;
    public RewardType Reward => rewardType;

    protected override void OnCreate()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        // Read before InitReward changes the scale, as gifts and single coins go back to this
        // size.
        if (spriteRenderer is not null) initScale = spriteRenderer.Transform.LocalScale;
    }

    public void InitReward(LevelData level)
    {
        // Stored before the renderer check, so the payout is known even when there is no picture
        // to draw.
        coinValue = level.coinValue;
        rewardType = level.rewardType;
        if (spriteRenderer is null) return;
        Transform t = spriteRenderer.Transform;
        t.LocalScale = initScale;
        (Sprite? sprite, Vector3 scale) = rewardType switch
        {
            RewardType.Tune => (tuneSprite, tuneScale),
            RewardType.Gift => (giftSprite, initScale),
            _ => coinValue switch
            {
                1 => (coin, initScale),
                2 => (coinTwo, new Vector3(0.55f)),
                3 => (coinThree, new Vector3(0.52f)),
                4 => (coinFour, new Vector3(0.5f)),
                _ => (coinFive, new Vector3(0.5f)),
            },
        };
        // The larger coin pictures have fixed scales that do not depend on initScale. A coin value
        // outside 1 to 4 takes the five-coin picture, so 7 does and so does 0.
        spriteRenderer.Sprite = sprite;
        t.LocalScale = scale;
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetImage(Sprite sprite)
    {
        // Changes the picture only, until the next InitReward replaces it.
        if (spriteRenderer is not null) spriteRenderer.Sprite = sprite;
    }
}
