using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The picture of a shelf reward still to come, under the shelf. A winged egg whose creature already lives in this
/// room shows the gift instead, since that reward pays coins.
/// </summary>
public sealed class BasketballRewardThumbnail : Behaviour
{
    public SpriteRenderer? sr { get; set; }

    /// <summary>The reward it stands for; scene data.</summary>
    public BasketballTrophyReward type { get; set; }

    /// <summary>The gift picture shown in place of an egg already owned; scene data.</summary>
    public Sprite? giftThumbnail { get; set; }

    protected override void OnCreate() => sr ??= GetComponent<SpriteRenderer>();

    protected override void OnStart()
    {
        UnicornTypes? creature = BasketBallRewardsController.CreatureOf(type);
        if (creature is not UnicornTypes kind || !AnimalController.AnimalExists(kind, AnimalLifeTypes.Null)) return;
        if (sr is not null && giftThumbnail is not null) sr.Sprite = giftThumbnail;
    }
}
