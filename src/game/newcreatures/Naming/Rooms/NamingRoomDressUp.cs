/*
 * Puts the chosen outfit item on a mannequin, whose platform is placed by the screen's shape at
 * the start and on each change of dimensions while the room is active. InitDressUp sets the item
 * without an effect, and PlayEffect swaps it under a burst of particles.
 */
using System.Collections;
using Utility;

namespace Zephlings;

/// <summary>The outfit's room: a mannequin wearing the chosen item; a new item comes with a burst of particles.</summary>
public sealed class NamingRoomDressUp : NamingRoom
{
    /// <summary>
    /// Slightly lower than the best-friend room's 1.5, so at an aspect of 1.4 this platform takes
    /// rightPosX while that one takes leftPosX.
    /// </summary>
    public const float PLATFORM_ASPECT = 1.35f;
    public const float CHANGE_DELAY = 0.05f;

    /// <summary>Scene data.</summary>
    public MannequinSkinController? mannequinController { get; set; }

    public SimpleParticlesWithSfx? particles { get; set; }

    public Engine.Objects.Transform? platform { get; set; }

    public float rightPosX { get; set; }

    public float leftPosX { get; set; }

    protected override void OnStart() => SetPlatformPosition();

    protected override void OnActivate() => DimensionsChangeListener.OnDimensionsChanged += SetPlatformPosition;

    protected override void OnDeactivate() => DimensionsChangeListener.OnDimensionsChanged -= SetPlatformPosition;

    public void SetPlatformPosition() => NamingRoomPlatform.Place(platform, PLATFORM_ASPECT, rightPosX, leftPosX);

    /// <summary>
    /// The skin is set a frame later, so a caller can't count on it when this returns.
    /// </summary>
    public void InitDressUp(DressUpData data) => StartRoutine(NextFrame(data));

    private IEnumerator NextFrame(DressUpData data)
    {
        yield return null;
        mannequinController?.SetMannequinSkin(data);
    }

    public void PlayEffect(DressUpData data, float delay)
    {
        // Also drops a skin still waiting in NextFrame, which could otherwise replace the newer
        // one.
        StopAllRoutines();
        StartRoutine(Change(data, delay));
    }

    private IEnumerator Change(DressUpData data, float delay)
    {
        if (delay > 0f) yield return Yielder.Wait(delay);
        particles?.Play();
        // The burst gets a short lead so that it is already showing when the item changes.
        yield return Yielder.Wait(CHANGE_DELAY);
        mannequinController?.SetMannequinSkin(data);
    }
}
