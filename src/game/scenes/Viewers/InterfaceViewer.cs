using System.Linq;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// Drives the interface viewer: the end-of-game popup shows one kind after another in its live preview, and the
/// tutorial hand keeps tapping the button that steps to the next kind.
/// </summary>
public sealed class InterfaceViewer : Behaviour
{
    public const int HAND_TAPS = 3;

    private static readonly UnicornTypes[] Kinds = CreatureLooks.Kinds.ToArray();
    private int kind;

    public PopupController? popup { get; set; }
    public HintHand? hand { get; set; }
    public Transform? nextButton { get; set; }

    public UnicornTypes Shown => Kinds[kind];

    public void NextKind()
    {
        kind = (kind + 1) % Kinds.Length;
        Show();
    }

    protected override void OnStart()
    {
        Show();
        Tap();
    }

    private void Show() => popup?.InitPopupData(new RewardData { score = 120, highscore = 150, coinsCollected = 15, skinName = Shown });

    private void Tap()
    {
        if (hand is not null && nextButton is not null) hand.ShowHintTapping(nextButton, HAND_TAPS, Tap, InterfaceViewerScene.HAND_OFFSET);
    }
}
