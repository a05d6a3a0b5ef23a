/*
 * Starts, stops and tracks one reward show at a time. ShowRewardAnimation picks the menu, resets
 * its items and list, and scales the panel in; the tween's completion hands over to MoveToReward
 * and the steps after it, which end in Finish. The state gates entry, and tells
 * StopRewardAnimation whether a tween or the routine has to be halted. Only one tween id is kept,
 * so a new tween must start after the last has ended or been cancelled.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>
/// The older in-scene board's reward animation: a panel with the won item's list scales in, scrolls to the item,
/// unlocks it before the player's eyes and scales out, then calls back once.
/// </summary>
public sealed partial class ShowRewardPopup : Behaviour
{
    public const int DEFAULT_TWEEN_ID = -1;
    /// <summary>
    /// Tween time per unit of distance between list and item, so 2000 units take 1.
    /// </summary>
    public const float SCROLLING_ANIMATION_MULTIPLIER = 0.0005f;
    public const float LIST_X = 329f;
    public const float LIST_START_Y = -1f;
    public const float SCALE_TIME = 0.3f;
    public const float AUTOSTART_DELAY = 1f;
    public const float UNLOCK_DELAY = 0.5f;
    public const float UNLOCK_SHOW_TIME = 2f;
    public const string NOT_FOUND = "RewardPopup: reward item not found: ";

    public GameObject? popupObject { get; set; }
    public PopupMenu movesMenu { get; set; }
    public PopupMenu formationsMenu { get; set; }
    public CharactersController? characterController { get; set; }
    public Sprite? selectedButtonImg { get; set; }
    public Sprite? defaultButtonImg { get; set; }
    public AudioClip[] unlockItemSound { get; set; } = Array.Empty<AudioClip>();
    public DanceUIParticle? unlockItemEffect { get; set; }

    /// <summary>Plays <see cref="defaultReward"/> a second after the scene starts.</summary>
    public bool autostart { get; set; }

    public RewardInfo defaultReward { get; set; }
    public Vector3 startScale { get; private set; } = Vector3.One;
    public PopupMenu currentMenu { get; private set; }
    public MoveShopItem? currentMenuItem { get; private set; }
    public State state { get; private set; }
    public Action? onComplete { get; private set; }
    public int currentTweenId { get; private set; } = DEFAULT_TWEEN_ID;
    public Routine? unlockRewardAnimation { get; private set; }

    /// <summary>
    /// Set once per show from the item name; the unlock and Finish read it to handle the same kind
    /// of preview that currentMenu was chosen for.
    /// </summary>
    private bool formationShown;

    /// <summary>Shows <paramref name="reward"/> being unlocked; <paramref name="onComplete"/> runs at the end. A request while one runs is refused.</summary>
    public void ShowRewardAnimation(RewardInfo reward, Action? onComplete)
    {
        // A refused request never gets its callback, so a caller that depends on it checks the
        // state first, as WinPopup.PresentClick does. A missing panel, by contrast, runs the
        // callback at once.
        if (state != State.Idle)
        {
            Log.Error("ShowRewardPopup: a reward is already being shown");
            return;
        }
        if (popupObject is null)
        {
            Log.Error("ShowRewardPopup: no panel to show the reward on");
            onComplete?.Invoke();
            return;
        }
        this.onComplete = onComplete;
        // Zeroed before activation, so the panel doesn't appear at full size ahead of the tween.
        popupObject.Transform.LocalScale = Vector3.Zero;
        popupObject.SetActive(true);
        formationShown = Reward.IsFormation(reward.itemName);
        currentMenu = formationShown ? formationsMenu : movesMenu;
        currentMenu.parentObject?.SetActive(true);
        // The won item is forced locked because its bought icon is due only in UnlockAnimation;
        // the others are refreshed and made unbuyable for the show.
        foreach (MoveShopItem item in currentMenu.items ?? Array.Empty<MoveShopItem>())
        {
            if (item.ItemName == reward.itemName) item.ForceLocked();
            else
            {
                item.UpdateItem();
                item.SetBuyable(false);
            }
        }
        if (currentMenu.menuButtonRenderer is not null) currentMenu.menuButtonRenderer.Sprite = selectedButtonImg;
        // MoveToReward measures its scroll time from this position, so the reset keeps that time
        // independent of where the last show left the list.
        if (currentMenu.contentPanel is not null) currentMenu.contentPanel.AnchoredPosition = new Vector2(LIST_X, LIST_START_Y);
        state = State.ShowPopup;
        Track(Tweens.Scale(popupObject, startScale, SCALE_TIME).SetEase(Ease.OutBack).OnComplete(() => MoveToReward(reward)));
    }

    /// <summary>Cuts the running animation short: it ends as it would, with its callback.</summary>
    public void StopRewardAnimation()
    {
        switch (state)
        {
            case State.ShowPopup or State.MoveToReward:
                // Left running, the tween would on completion carry the show to its next step
                // while the panel is closing.
                CancelTween();
                break;
            case State.UnlockAnimation:
                StopRoutine(unlockRewardAnimation);
                unlockRewardAnimation = null;
                break;
            default:
                // Nothing to cut short: Idle has no show, and PopupOver is already closing.
                return;
        }
        PopupOver();
    }

    protected override void OnCreate()
    {
        // Must be read before the first show sets the scale to zero, as it is the size each show
        // grows to.
        if (popupObject is not null) startScale = popupObject.Transform.LocalScale;
    }

    protected override void OnStart()
    {
        if (autostart) StartRoutine(Autostart());
    }

    protected override void OnDestroyed() => CancelTween();

    private IEnumerator Autostart()
    {
        yield return new WaitForSeconds(AUTOSTART_DELAY);
        ShowRewardAnimation(defaultReward, null);
    }

    private void Track(Tween tween) => currentTweenId = tween.Id;

    private void CancelTween()
    {
        if (currentTweenId != DEFAULT_TWEEN_ID) Tweens.Cancel(currentTweenId);
        currentTweenId = DEFAULT_TWEEN_ID;
    }
}
