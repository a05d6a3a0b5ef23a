using System;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// The box that hides the portal, closed by one lock per key creature. Each lock opens when its key creature is
/// grown; with both open the box flies up and hands over to the portal.
/// </summary>
public sealed class PortalBox : Behaviour
{
    public const float FLY_HEIGHT = 10f;
    public const float FLY_TIME = 0.6f;

    /// <summary>The star effect; scene data.</summary>
    public Template? starFxPrefab { get; set; }

    /// <summary>Where the star effect plays by default, relative to the box; scene data.</summary>
    public Vector3 fxOffset { get; set; }

    public bool isOpened { get; private set; }
    public bool isFirstUnlocked { get; private set; }
    public bool isSecondUnlocked { get; private set; }
    public PortalData? portalData { get; private set; }

    /// <summary>Raised once the opened box has flown up.</summary>
    public Action? OnBoxOpen { get; set; }

    public bool IsBothUnlocked => isFirstUnlocked && isSecondUnlocked;

    public Vector3 DefaultBoxFxPos => Transform.Position + fxOffset;

    /// <summary>Shows the box with the locks of the key creatures already grown open.</summary>
    public void Init(PortalData data)
    {
        portalData = data;
        isFirstUnlocked = AnimalController.AnimalExists(data.UnlockAfterAnimal1, data.UnlockAfterAnimalLifeType);
        isSecondUnlocked = AnimalController.AnimalExists(data.UnlockAfterAnimal2, data.UnlockAfterAnimalLifeType);
        GameObject.SetActive(true);
    }

    public void UnlockLock(bool isFirst, BaseAnimalBehaviour animal)
    {
        if (isFirst) isFirstUnlocked = true;
        else isSecondUnlocked = true;
    }

    /// <summary>An activated copy of the star effect at <paramref name="position"/>.</summary>
    public void PlayFx(Vector3 position)
    {
        if (starFxPrefab is not null) GameObject.Instantiate(starFxPrefab, position, Transform.Parent).SetActive(true);
    }

    protected override void Tick()
    {
        if (IsBothUnlocked && !isOpened) TryOpenBox();
    }

    private void TryOpenBox()
    {
        isOpened = true;
        SoundController.PlaySound(Sounds.PortalBoxUp, 1f, true, Transform.Position.X);
        Tweens.MoveY(GameObject, Transform.Position.Y + FLY_HEIGHT, FLY_TIME).SetEase(Ease.InBack).OnComplete(() => OnBoxOpen?.Invoke());
    }
}
