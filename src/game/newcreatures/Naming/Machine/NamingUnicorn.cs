using System;
using System.Numerics;
using Engine.Animation;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A best-friend candidate: another creature's grown-up picture in a frame of its height, on a backdrop of a random shade.</summary>
public sealed class NamingUnicorn : NamingItem
{
    /// <summary>World units the small frame's picture fits in; the tall frame's box is taller, so tall creatures stand up out of the disc.</summary>
    public static readonly Vector2 SMALL_FRAME = new(1.3f, 1.2f);
    public static readonly Vector2 TALL_FRAME = new(1.3f, 1.75f);

    private Action<NamingUnicorn>? onUnicornClicked;

    /// <summary>Template data.</summary>
    public SpriteRenderer? unicornSmall { get; set; }

    public SpriteRenderer? unicornTall { get; set; }

    public SpriteRenderer? bg { get; set; }

    public Gradient bgGradient { get; set; } = Gradient.Of(Color.White, Color.White);

    public UnicornSpawnData? UnicornData { get; private set; }

    public override NamingArea Area => NamingArea.BFF;

    public override string ValueName => UnicornData?.unicornType.ToString() ?? "";

    public void InitUnicorn(UnicornSpawnData friend, Action<NamingUnicorn> callback)
    {
        UnicornData = friend;
        unicornSmall?.GameObject.SetActive(false);
        unicornTall?.GameObject.SetActive(false);
        bool tall = AnimalData.GetUnicornCategoryFromUnicornType(friend.unicornType) == UnicornCategory.Tall;
        SpriteRenderer? frame = tall ? unicornTall : unicornSmall;
        FitPicture(frame, friend.grownUp, tall ? TALL_FRAME : SMALL_FRAME);
        frame?.GameObject.SetActive(true);
        if (bg is not null) bg.Color = bgGradient.Evaluate(RandomSource.Value);
        onUnicornClicked = callback;
        SelectWhenCurrent(CurrentRecord?.bff == friend.unicornType);
    }

    public override void OnClicked() => onUnicornClicked?.Invoke(this);
}
