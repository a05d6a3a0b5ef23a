using System;
using System.Collections;
using Engine.Loop;
using Engine.Objects;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The room's on-screen controls: the shop, games and back buttons, shown and hidden together.</summary>
public sealed class RoomUIManager : Behaviour
{
    private bool hidden;
    private Routine? fading;

    /// <summary>Scene data.</summary>
    public Button? shopButton { get; set; }

    public Button? gamesButton { get; set; }

    public Button? backButton { get; set; }

    /// <summary>Fades the controls together; scene data.</summary>
    public CanvasGroup? group { get; set; }

    /// <summary>The object switched by <see cref="ToggleUI"/>; scene data.</summary>
    public GameObject? controls { get; set; }

    /// <summary>The food and boombox buttons; scene data.</summary>
    public ItemFoodBox? uiFoodBox { get; set; }

    public ItemBoombox? uiBoombox { get; set; }

    /// <summary>The newborns' milk bottle button; scene data.</summary>
    public ItemMilkBottle? uiMilkBottle { get; set; }

    public bool IsHidden => hidden;

    public event Action? OnShopButtonClick;

    public event Action? OnGamesButtonClick;

    public event Action? OnBackButtonClick;

    protected override void OnCreate()
    {
        if (shopButton is not null) shopButton.Clicked += () => OnShopButtonClick?.Invoke();
        if (gamesButton is not null) gamesButton.Clicked += () => OnGamesButtonClick?.Invoke();
        if (backButton is not null) backButton.Clicked += () => OnBackButtonClick?.Invoke();
    }

    /// <summary>Marks the controls hidden; with 0 they go at once, otherwise they fade out over <paramref name="hideTime"/> seconds.</summary>
    public void Hide(float hideTime)
    {
        hidden = true;
        FadeTo(0f, hideTime, false);
    }

    /// <summary>Only when hidden: fades the controls back in over <paramref name="showTime"/> seconds.</summary>
    public void Show(float showTime)
    {
        if (!hidden) return;
        hidden = false;
        if (controls is not null) controls.SetActive(true);
        FadeTo(1f, showTime, true);
    }

    /// <summary>The food box is there exactly while a grown creature is in the room.</summary>
    public void ActivateFoodBox()
    {
        bool wanted = AnimalController.TotalAnimalCount > 0;
        if (uiFoodBox is not null && uiFoodBox.GameObject.ActiveSelf != wanted) uiFoodBox.GameObject.SetActive(wanted);
    }

    /// <summary>With a population and no hatched newborn the milk bottle hides; otherwise it shows after its delay.</summary>
    public void ActivateMilkBottle() => uiMilkBottle?.SetAvailable(AnimalController.Instance is null || AnimalController.HatchedNewbornsCount > 0);

    protected override void Tick() => uiMilkBottle?.TickShowDelay(Time.DeltaTime);

    public void ToggleUI()
    {
        if (controls is not null) controls.SetActive(!controls.ActiveSelf);
    }

    /// <summary>With <paramref name="forceNew"/> the next boombox counts as new; the boombox item decides itself whether to show.</summary>
    public void TryShowBoombox(bool forceNew)
    {
        if (forceNew) TempDataManager.NewBoombox = true;
    }

    /// <summary>Releases the controls' seasonal images before a scene change; the room waits for it.</summary>
    public IEnumerator UnloadAssets()
    {
        yield return Engine.Rendering.SpriteLibrary.UnloadUnusedAssets();
    }

    private void FadeTo(float alpha, float seconds, bool enabledAfter)
    {
        if (fading is not null) StopRoutine(fading);
        fading = StartRoutine(Fade(alpha, seconds, enabledAfter));
    }

    private IEnumerator Fade(float target, float seconds, bool enabledAfter)
    {
        if (group is not null)
        {
            float start = group.Alpha;
            for (float t = 0f; t < seconds; t += Time.DeltaTime)
            {
                group.Alpha = start + (target - start) * (t / seconds);
                yield return null;
            }
            group.Alpha = target;
        }
        if (!enabledAfter && controls is not null) controls.SetActive(false);
        fading = null;
    }
}
