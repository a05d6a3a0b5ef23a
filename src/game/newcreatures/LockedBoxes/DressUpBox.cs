using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The dress-up box: three chained locks, one opening for each grown creature the player owns, each with a short zoom
/// onto the lock; opened, it leaves the wardrobe.
/// </summary>
public sealed class DressUpBox : LockedBox
{
    public const string FIRST_LOCK_SLOT = "eggTemplateGreen";
    public const string SECOND_LOCK_SLOT = "eggTemplateRed";
    public const string THIRD_LOCK_SLOT = "eggTemplatePurple";
    public const int LOCKS = 3;
    public const float MIN_ZOOM_TIME = 1.3f;
    public const float ZOOM_DISTANCE_PER_SECOND = 5f;
    public const string ANALYTICS_NAME = "DressUp";

    private static readonly BoxTrack[] LOCK_TRACKS = { BoxTrack.FirstLock, BoxTrack.SecondLock, BoxTrack.ThirdLock };

    /// <summary>The effect at each lock, also what the camera looks at while it opens; scene data.</summary>
    public GameObject? firstLockParticles { get; set; }

    public GameObject? secondLockParticles { get; set; }
    public GameObject? thirdLockParticles { get; set; }

    /// <summary>The picture on all three locks; scene data.</summary>
    public Sprite? eggSprite { get; set; }

    public int unlockedCount { get; private set; }

    public override bool AllLocksUnlocked => unlockedCount > 2;

    public override void Init()
    {
        unlockedCount = PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Adult);
        var pictures = new List<LockPicture>();
        foreach (string slot in new[] { FIRST_LOCK_SLOT, SECOND_LOCK_SLOT, THIRD_LOCK_SLOT })
            pictures.Add(new LockPicture(slot, FIRST_LOCK_SLOT, UnicornTypes.None, eggSprite));
        SetUp(LOCK_TRACKS[..System.Math.Clamp(unlockedCount, 0, LOCKS)], pictures);
    }

    /// <summary>A creature grew up: the lock of that count opens with a zoom, unless another room sequence holds the camera.</summary>
    public void UnlockLock(int unlockedAnimalsCount)
    {
        unlockedCount = unlockedAnimalsCount;
        if (unlockedAnimalsCount <= 0 || unlockedAnimalsCount > LOCKS) return;
        if (PrepareLock(LOCK_TRACKS[unlockedAnimalsCount - 1]) is not BoxAnimationList list) return;
        SequenceRunning = true;
        RunSequence(Zoom(list));
    }

    private GameObject? EffectOf(BoxTrack track) => track switch
    {
        BoxTrack.FirstLock => firstLockParticles,
        BoxTrack.SecondLock => secondLockParticles,
        _ => thirdLockParticles,
    };

    private IEnumerator Zoom(BoxAnimationList list)
    {
        if (PortalBox.IsPortalBoxUnlockSequenceActive || ArcadeRoomEntrance.IsArcadeEntranceUnlockSequenceActive)
        {
            // The lock still has to look open: it rests unchained without its animation.
            SetAndPlayUnchainedAnimation(list.Track, false);
            Complete();
            yield break;
        }
        GameObject? effect = EffectOf(list.Track);
        Vector3 at = effect?.Transform.Position ?? Transform.Position;
        float time = MIN_ZOOM_TIME;
        if (Camera.Main is Camera camera)
        {
            Vector3 eye = camera.Transform.Position with { Z = at.Z };
            time = System.MathF.Max(MIN_ZOOM_TIME, Vector3.Distance(eye, at) / ZOOM_DISTANCE_PER_SECOND);
        }
        if (effect is not null) CameraMovement.FollowObject(effect.Transform, SEQUENCE_ZOOM, time - SEQUENCE_ZOOM_LEAD, SEQUENCE_REACH_TIME, true);
        BaseRoomController.DeactivateUI(true, UI_FADE_TIME);
        InputManager.DisableInput();
        yield return Yielder.Wait(time);

        PlayLockUnlock(list, effect);
        yield return Yielder.Wait(anim?.GetAnimationDuration(list.UnlockAnim) ?? 0f);

        CameraMovement.StopFollowingObject(UI_FADE_TIME);
        BaseRoomController.ActivateUI(UI_FADE_TIME);
        yield return Yielder.Wait(STEP_WAIT);

        InputManager.EnableInput();
        yield return null;
        RestUnchained(list.Track);
        Complete();
    }

    private void Complete()
    {
        if (AllLocksUnlocked) AnalyticsTracker.TrackActivityBoxesUnlock(ANALYTICS_NAME);
        CompleteLock();
        SequenceRunning = false;
    }
}
