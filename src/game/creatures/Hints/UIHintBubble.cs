using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Routines;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The bubble on a creature's shop button that shows the mini-game the creature opens: it pops in, then its
/// picture springs up; a tap starts the game, or shows it locked in the games list.
/// </summary>
public sealed class UIHintBubble : AnimatableButton
{
    public const float BUBBLE_TIME = 0.2f;
    public const float IMAGE_DELAY = 0.8f;
    public const float IMAGE_TIME = 0.35f;

    private CoroutineTask? appearing;

    public HintType hintType { get; set; }
    public List<HintTypeImage> images { get; set; } = new();
    public Image? imageRef { get; set; }
    public bool isAppeared { get; private set; }

    public void Appear()
    {
        if (isAppeared) return;
        isAppeared = true;
        if (imageRef is not null && images.Find(i => i.type == hintType) is HintTypeImage shown) imageRef.Sprite = shown.sprite;
        appearing = new CoroutineTask(AppearSequence());
    }

    /// <summary>Hides the bubble at once; false when it was not shown.</summary>
    public bool TryDisappear()
    {
        if (!isAppeared) return false;
        appearing?.Stop();
        Tweens.Cancel(GameObject);
        if (imageRef is not null) Tweens.Cancel(imageRef.GameObject);
        isAppeared = false;
        isInteractive = false;
        Transform.LocalScale = Vector3.Zero;
        if (imageRef is not null) imageRef.Transform.LocalScale = Vector3.Zero;
        return true;
    }

    protected override void OnStart() => AddTriggerAction(OnBubbleClick);

    private IEnumerator AppearSequence()
    {
        Tweens.Scale(GameObject, Vector3.One, BUBBLE_TIME).SetEase(Ease.InSine);
        yield return new WaitForSeconds(IMAGE_DELAY);
        if (imageRef is not null)
        {
            Tweens.Scale(imageRef.GameObject, Vector3.One, IMAGE_TIME).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(IMAGE_TIME);
        }
        isInteractive = true;
    }

    private void OnBubbleClick()
    {
        (GamesList game, UnlockCondition rule) = hintType == HintType.Basketball
            ? (GamesList.Basketball, UnlockCondition.TallEmo)
            : (GamesList.DanceFloor, UnlockCondition.SmallPinky);
        if (UnlockConditionsManager.IsConditionAchieved(rule)) GamesManager.OnGameClick(game);
        else if (PopupsManager.TryShowPopup<PopupController>(Popups.Games, out _) && GamesManager.Instance is GamesManager manager) manager.ShowLockedGame(game);
    }
}
