using System;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One picture of the selection page: opens it, or asks for its unlock while it is locked.</summary>
public sealed class DrawingSelectButton : Behaviour
{
    public Button? button { get; set; }

    /// <summary>The lock icon; a button that has one is locked until its unlock.</summary>
    public GameObject? adLock { get; set; }

    /// <summary>The marker of a tune hidden in the picture.</summary>
    public GameObject? tune { get; set; }

    public int index { get; private set; }

    public bool IsLockedByDefault => adLock is not null;

    public bool IsLocked { get; private set; }

    public event Action<int>? OnDrawingOpen;

    public event Action<int>? OnDrawingUnlock;

    public void Init(int pictureIndex, bool hasTune)
    {
        index = pictureIndex;
        tune?.SetActive(hasTune);
        IsLocked = PlayerDataManager.GetPictureLock(index);
        if (IsLocked)
        {
            // Without adverts every picture opens, but its saved lock stays for a later game with them.
            if (PlayerDataManager.NoAds) IsLocked = false;
            else if (!IsLockedByDefault)
            {
                PlayerDataManager.SetPictureLock(index, false);
                IsLocked = false;
            }
        }
        adLock?.SetActive(IsLocked);
    }

    public void Unlock()
    {
        PlayerDataManager.SetPictureLock(index, false);
        IsLocked = false;
        adLock?.SetActive(false);
    }

    public void OnClick()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        if (IsLocked) OnDrawingUnlock?.Invoke(index);
        else OnDrawingOpen?.Invoke(index);
    }

    protected override void OnActivate()
    {
        if (button is not null) button.Clicked += OnClick;
    }

    protected override void OnDeactivate()
    {
        if (button is not null) button.Clicked -= OnClick;
    }
}
