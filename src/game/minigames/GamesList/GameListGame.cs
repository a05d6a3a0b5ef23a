using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One entry of the games list: open, it shows its creature and plays; locked, it shows an egg and wobbles.</summary>
public class GameListGame : Behaviour
{
    public GamesList game { get; set; }
    public UnlockCondition unlockCondition { get; set; }

    /// <summary>The entry's play button; scene data.</summary>
    public Button? button { get; set; }

    public Image? animalImg { get; set; }
    public Image? eggImg { get; set; }
    public LerpScale? inactiveScaleFeedback { get; set; }
    public LerpColor? inactiveColorFeedback { get; set; }

    /// <summary>Catches taps on the locked entry.</summary>
    public CanvasGroup? inactiveClickHandler { get; set; }

    public GameObject? playBtn { get; set; }

    public void CheckIfGameUnlocked(out bool unlocked)
    {
        unlocked = UnlockConditionsManager.IsConditionAchieved(unlockCondition);
        if (unlocked) Enable();
        else Disable(true);
    }

    public virtual void Disable(bool showEgg)
    {
        if (button is not null) button.Interactable = false;
        if (showEgg) eggImg?.GameObject.SetActive(true);
        animalImg?.GameObject.SetActive(false);
        playBtn?.SetActive(false);
        SetTapCatcher(true);
    }

    public virtual void Enable()
    {
        if (button is not null) button.Interactable = true;
        eggImg?.GameObject.SetActive(false);
        animalImg?.GameObject.SetActive(true);
        playBtn?.SetActive(true);
        SetTapCatcher(false);
    }

    /// <summary>The locked entry's answer to a tap.</summary>
    public void OnClickInactive()
    {
        inactiveScaleFeedback?.StartLerp();
        inactiveColorFeedback?.StartLerp();
        SoundController.PlaySound(Sounds.NotEnough);
    }

    private void SetTapCatcher(bool on)
    {
        if (inactiveClickHandler is null) return;
        inactiveClickHandler.Interactable = on;
        inactiveClickHandler.GameObject.SetActive(on);
    }
}
