using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// What every chained box of the main room does: its locks are set up from the creatures owned, it rattles now and
/// then while locks are left, answers a tap with a rattle, and once every lock is open it is opened by a tap or,
/// where the scene asks, by itself a while later as soon as the player looks at it. Touch and the idle pause while
/// input is off, and the idle also while the box is out of view.
/// </summary>
public abstract partial class ChainedBox : Behaviour
{
    public const float AUTO_OPEN_TIMEOUT = 7f;
    public const float TAP_CUT = 1f;
    public const float UNLOCK_CUT = 2f;
    public const string NEW_SKIN = "newSkin";
    public const float RATTLE_FIRST_LEAD = 0.5f;
    public const float RATTLE_SECOND_LEAD = 0.25f;

    private readonly Dictionary<BoxTrack, BoxAnimation> resets = new();
    private readonly SortedDictionary<BoxTrack, BoxAnimation> idles = new(Comparer<BoxTrack>.Create((a, b) => b.CompareTo(a)));

    /// <summary>The box's animator and what each track plays; scene data.</summary>
    public LockedBoxAnimations? anim { get; set; }

    public List<BoxAnimationList> animations { get; } = new();

    /// <summary>The box opens itself <see cref="AUTO_OPEN_TIMEOUT"/> s after its last lock, once in view; scene data.</summary>
    public bool autoOpen { get; set; }

    /// <summary>The box's own picture: with <see cref="autoOpen"/> hidden until the wait is over, then what must come into view.</summary>
    public SpriteRenderer? sr { get; set; }

    /// <summary>Raised when the box opens.</summary>
    public Action? OnBoxOpen { get; set; }

    public bool canClick { get; private set; } = true;
    public bool isOpened { get; protected set; }
    public bool canAutoOpen { get; private set; }
    public float autoOpenTimer { get; private set; }
    public float idleAnimCooldown { get; private set; }
    public bool playingAnimation { get; protected set; }
    public bool isIdleAnimationEnabled { get; private set; } = true;
    public bool lockImagesInitiated { get; private set; }

    private bool pauseDue = true;

    /// <summary>The pose each track rests in.</summary>
    public IReadOnlyDictionary<BoxTrack, BoxAnimation> resetAnims => resets;

    /// <summary>What each track plays when the box idles or is tapped, the highest track first.</summary>
    public IReadOnlyDictionary<BoxTrack, BoxAnimation> idleAnims => idles;

    public virtual bool AllLocksUnlocked => false;

    /// <summary>The tracks that rest in the box's idle pose until a lock of theirs opens.</summary>
    protected abstract IReadOnlyList<BoxTrack> ResetTracks { get; }

    protected virtual float MinTimeBetweenIdle => 8f;
    protected virtual float MaxTimeBetweenIdle => 12f;

    /// <summary>Whether the rattle sounds also when no track has an idle to play.</summary>
    protected virtual bool RattlesWithoutIdles => false;

    /// <summary>An unlock sequence of this box runs; set and cleared by the box's own flags.</summary>
    protected abstract bool SequenceRunning { get; set; }

    /// <summary>The list of <paramref name="track"/>; none when the scene gave the box none.</summary>
    public BoxAnimationList? ListOf(BoxTrack track) => animations.Find(l => l.Track == track);

    protected override void OnActivate()
    {
        canClick = InputManager.Instance?.IsInputEnabled ?? true;
        InputManager.OnInputStateChanged += OnInputStateChanged;
    }

    protected override void OnDeactivate()
    {
        InputManager.OnInputStateChanged -= OnInputStateChanged;
        if (SequenceRunning || sequenceAnimal is not null) GiveControlsBack();
    }

    protected override void OnStart()
    {
        if (autoOpen)
        {
            if (sr is null) autoOpen = false;
            else sr.Enabled = false;
        }
        RememberKey();
        DrawIdlePause();
    }

    /// <summary>The common set-up: the resting and idle poses, the locks already open, and the lock pictures once.</summary>
    protected void SetUp(IEnumerable<BoxTrack> openLocks, IEnumerable<LockPicture> pictures)
    {
        anim?.Init();
        resets.Clear();
        idles.Clear();
        isIdleAnimationEnabled = true;
        if (ListOf(BoxTrack.Main) is BoxAnimationList main)
        {
            foreach (BoxTrack track in ResetTracks) resets[track] = main.IdleAnim;
        }
        foreach (BoxAnimationList list in animations) idles[list.Track] = list.IdleAnim;
        DrawIdlePause();
        foreach (BoxTrack track in openLocks) SetAndPlayUnchainedAnimation(track, false);
        if (AllLocksUnlocked)
        {
            SetAndPlayUnchainedAnimation(BoxTrack.Main, true);
            isIdleAnimationEnabled = false;
        }
        InitLockImages(pictures);
    }

    /// <summary>The track's unchained animation becomes its resting and idle pose and plays.</summary>
    protected void SetAndPlayUnchainedAnimation(BoxTrack track, bool loop)
    {
        if (ListOf(track) is not BoxAnimationList list) return;
        resets[track] = idles[track] = list.UnchainedAnim;
        anim?.PlayAnimation(list.UnchainedAnim, (int)track, loop, 0f);
    }

    /// <summary>An egg picture on a lock: the slot, the attachment it holds and the creature whose egg goes there.</summary>
    public readonly record struct LockPicture(string Slot, string Attachment, UnicornTypes Kind, Sprite? Egg);

    private void InitLockImages(IEnumerable<LockPicture> pictures)
    {
        if (lockImagesInitiated || anim?.SkeletonAnimation is not SkeletonAnimation skeleton) return;
        lockImagesInitiated = true;
        var skin = new Skin(NEW_SKIN);
        foreach (LockPicture picture in pictures)
        {
            if (skeleton.SkeletonData.FindSlot(picture.Slot) is not SlotData slot
                || skeleton.Skeleton.GetAttachment(slot.Index, picture.Attachment) is not Attachment template) continue;
            skin.SetAttachment(slot, picture.Attachment, ArcadeDoorRig.EggFor(template, picture.Kind, picture.Egg));
        }
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        anim.ManualUpdate(0f);
    }

    protected override void Tick()
    {
        if (sequenceAnimal is not null && !EngineObject.Exists(sequenceAnimal))
        {
            GiveControlsBack();
            return;
        }
        if (!canClick) return;
        TickAutoOpen();
        // Out of view the skeleton does not advance, so an idle would never end: the box waits until it is seen.
        if (playingAnimation || !isIdleAnimationEnabled || anim is not { IsVisible: true }) return;
        if (pauseDue)
        {
            pauseDue = false;
            idleAnimCooldown = Engine.Platform.RandomSource.Range(MinTimeBetweenIdle, MaxTimeBetweenIdle);
        }
        if (idleAnimCooldown > 0f)
        {
            idleAnimCooldown -= Time.DeltaTime;
            return;
        }
        bool played = PlayIdles(0f);
        if (played || RattlesWithoutIdles) StartRoutine(Rattle());
        if (!played) DrawIdlePause();
    }

    private void TickAutoOpen()
    {
        if (!AllLocksUnlocked || !autoOpen || isOpened) return;
        if (!canAutoOpen)
        {
            autoOpenTimer += Time.DeltaTime;
            if (autoOpenTimer < AUTO_OPEN_TIMEOUT) return;
            canAutoOpen = true;
            if (sr is not null) sr.Enabled = true;
            return;
        }
        if (sr is { IsInView: true }) TryOpenBox();
    }

    /// <summary>Every idle entry plays on its track, cut at <paramref name="endTime"/> when above 0; each track rests again when done.</summary>
    protected bool PlayIdles(float endTime)
    {
        bool any = false;
        foreach ((BoxTrack track, BoxAnimation idle) in idles)
        {
            if (anim?.PlayAnimation(idle, (int)track, false, endTime) is not TrackEntry entry) continue;
            BoxTrack done = track;
            entry.Completed += _ => ResetTrack(done);
            any = true;
        }
        if (any) playingAnimation = true;
        return any;
    }

    private IEnumerator Rattle()
    {
        float d = 0f;
        foreach (BoxAnimation first in idles.Values)
        {
            d = anim?.GetAnimationDuration(first) ?? 0f;
            break;
        }
        float x = Transform.Position.X;
        SoundController.PlaySound(Sounds.BoxRattle, 1f, true, x);
        yield return Yielder.Wait(MathF.Max(d / 3f - RATTLE_FIRST_LEAD, 0f));
        SoundController.PlaySound(Sounds.BoxRattle, 1f, true, x);
        yield return Yielder.Wait(MathF.Max(d / 3f - RATTLE_SECOND_LEAD, 0f));
        SoundController.PlaySound(Sounds.BoxRattle, 1f, true, x);
    }

    /// <summary>The track rests on the first frame of its reset pose; the box stops playing and waits for its next idle.</summary>
    protected void ResetTrack(BoxTrack track)
    {
        if (anim?.SkeletonAnimation is SkeletonAnimation skeleton && resets.TryGetValue(track, out BoxAnimation pose)
            && skeleton.SkeletonData.FindAnimation(anim.GetAnimation(pose)) is Engine.Skeletons.Animation rest)
        {
            TrackEntry entry = skeleton.AnimationState.SetAnimation((int)track, rest, false);
            entry.TrackTime = 0f;
            entry.TimeScale = 0f;
        }
        playingAnimation = false;
        DrawIdlePause();
    }

    /// <summary>The tap's rattle: a thud and a shake of every idle entry for a second.</summary>
    protected void TapRattle()
    {
        if (anim?.SkeletonAnimation is SkeletonAnimation skeleton) skeleton.AnimationState.TimeScale = 1f;
        SoundController.PlaySound(Sounds.BoxDrop, 1f, true, Transform.Position.X);
        SoundController.PlaySound(Sounds.BoxRattle, 1f, true, Transform.Position.X);
        PlayIdles(TAP_CUT);
    }

    /// <summary>
    /// A new idle pause is due. It is drawn when the box next counts it down, in view: a box nobody looks at takes
    /// no random numbers, so what happens elsewhere in the room does not depend on where the boxes stand.
    /// </summary>
    protected void DrawIdlePause() => pauseDue = true;

    /// <summary>The box is done: idles stop and <see cref="BoxTrack.Main"/> rests unchained.</summary>
    protected void MakeMainUnchained()
    {
        if (ListOf(BoxTrack.Main) is not BoxAnimationList main) return;
        resets[BoxTrack.Main] = idles[BoxTrack.Main] = main.UnchainedAnim;
        isIdleAnimationEnabled = false;
    }

    /// <summary>The lock track's unchained pose becomes its rest and idle; a running play is ended first.</summary>
    protected BoxAnimationList? PrepareLock(BoxTrack lockTrack)
    {
        if (playingAnimation && animations.Count > 0) ResetTrack(animations[0].Track);
        return RestUnchained(lockTrack);
    }

    /// <summary>The lock track rests in and idles with its unchained pose from now on.</summary>
    protected BoxAnimationList? RestUnchained(BoxTrack lockTrack)
    {
        if (ListOf(lockTrack) is not BoxAnimationList list) return null;
        resets[lockTrack] = idles[lockTrack] = list.UnchainedAnim;
        return list;
    }

    public abstract void TryOpenBox();

    private void OnInputStateChanged(bool enabled) => canClick = enabled;
}
