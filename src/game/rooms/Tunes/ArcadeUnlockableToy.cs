using System;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;

namespace Zephlings;

/// <summary>
/// One of the arcade's big toys behind a padlock that costs tunes: while locked its seats and machines take no
/// creature, and a tap on it or a creature dropped on it asks the room to buy it.
/// </summary>
public sealed class ArcadeUnlockableToy : Behaviour, ITouchable
{
    public const int DEFAULT_PRICE = 3;
    public const float SPARKLE_VOLUME = 0.7f;

    public ToyType type { get; set; }

    /// <summary>The seats and machines the lock blocks; scene data.</summary>
    public List<ToyBase> includedToyBases { get; set; } = new();

    public TunesLock? tunesLock { get; set; }

    public int tunesCount { get; set; } = DEFAULT_PRICE;

    public ParticleEmitter? glowParticles { get; set; }

    /// <summary>The air hockey table's animator, which has a locked and an unlocking look; none on the other toys.</summary>
    public AirHockeyAnimations? hockeyAnimations { get; set; }

    /// <summary>The toy's area that takes the tap while it is locked, so its seats do not; scene data.</summary>
    public Collider2D? lockedArea { get; set; }

    public bool isLocked { get; private set; }

    public ToyType Type => type;

    public int Price => tunesCount;

    public event Action<ArcadeUnlockableToy>? OnLockedToyClick;

    public event Action<ArcadeUnlockableToy>? OnLockedToyDraggedOver;

    public void LockToy()
    {
        isLocked = true;
        tunesLock?.SetTunesCount(tunesCount);
        foreach (ToyBase toy in includedToyBases) toy.SetLocked();
        hockeyAnimations?.PlayAnimation(AirHockeyAnimation.Lock01, true, 0);
        SetLockedArea(true);
    }

    public void UnlockToy(bool animate)
    {
        isLocked = false;
        tunesLock?.UnlockLock(animate);
        if (animate && glowParticles is not null)
        {
            SoundController.PlaySound(Sounds.Sparkles, SPARKLE_VOLUME, true, Transform.Position.X);
            glowParticles.Play();
        }
        foreach (ToyBase toy in includedToyBases) toy.Unlock(animate);
        if (animate) hockeyAnimations?.PlayAnimation(AirHockeyAnimation.Unlock01, true, 0);
        SetLockedArea(false);
    }

    public void OnPointerClick()
    {
        if (isLocked) OnLockedToyClick?.Invoke(this);
    }

    public void NotifyDraggedOver()
    {
        if (isLocked) OnLockedToyDraggedOver?.Invoke(this);
    }

    public void OnTouch(LumboTouch touch) => OnPointerClick();

    protected override void OnStart()
    {
        foreach (ToyBase toy in includedToyBases) toy.OnTryEquipLockedToy += NotifyDraggedOver;
    }

    protected override void OnDestroyed()
    {
        foreach (ToyBase toy in includedToyBases)
        {
            if (EngineObject.Exists(toy)) toy.OnTryEquipLockedToy -= NotifyDraggedOver;
        }
    }

    private void SetLockedArea(bool on)
    {
        if (lockedArea is not null) lockedArea.Enabled = on;
    }
}
