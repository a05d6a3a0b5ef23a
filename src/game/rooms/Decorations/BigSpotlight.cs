using Engine.Rendering;

namespace Zephlings;

/// <summary>A spotlight with a second sprite, its beam, that fades with it.</summary>
public sealed class BigSpotlight : RoomSpotlight
{
    /// <summary>Scene data.</summary>
    public SpriteRenderer? sr2 { get; set; }

    public Color initColor2 { get; private set; }

    protected override void OnCreate()
    {
        initColor2 = sr2?.Color ?? Color.White;
        base.OnCreate();
    }

    public override void SetAlpha(float value)
    {
        base.SetAlpha(value);
        if (sr2 is not null) sr2.Color = initColor2.WithAlpha(initColor2.A * value);
    }
}
