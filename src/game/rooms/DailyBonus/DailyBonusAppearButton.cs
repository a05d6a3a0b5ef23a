using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The title's button that opens the daily bonus board to look at, without loading the room after a claim.</summary>
public sealed class DailyBonusAppearButton : Behaviour
{
    /// <summary>Scene data.</summary>
    public Button? button { get; set; }

    protected override void OnActivate()
    {
        if (button is not null) button.Clicked += Open;
    }

    protected override void OnDeactivate()
    {
        if (button is not null) button.Clicked -= Open;
    }

    private static void Open()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        DailyBonusController.ShowPanel(null);
    }
}
