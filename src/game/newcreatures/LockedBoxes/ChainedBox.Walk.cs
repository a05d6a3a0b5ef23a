using System;
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

public abstract partial class ChainedBox
{
    public const float SEQUENCE_ZOOM = 1.3f;
    public const float SEQUENCE_ZOOM_LEAD = 0.3f;
    public const float SEQUENCE_REACH_TIME = 0.13f;
    public const float UI_FADE_TIME = 1f;
    public const float TARGET_LEFT_OF_LOCK = 2.5f;
    public const float TARGET_IN_FRONT_OF_LOCK = 2f;
    public const float KEY_GROW_TIME = 1f;
    public const float KEY_BOB = 0.5f;
    public const float KEY_BOB_TIME = 1f;
    public const float KEY_PULSE = 0.15f;
    public const float KEY_PULSE_TIME = 2f;
    public const float KEY_SHRINK_TIME = 0.6f;
    public const float STEP_WAIT = 1f;
    public const float UNLOCK_SWING_VOLUME = 2f;

    /// <summary>The key shown over the box while a lock opens, its effect, and what the camera follows; scene data.</summary>
    public Transform? keyPopup { get; set; }

    public Template? keyFxPrefab { get; set; }

    public Transform? camTarget { get; set; }

    /// <summary>The shop badge's picture after a tap; scene data.</summary>
    public Engine.Rendering.Sprite? keySprite { get; set; }

    public float originalKeyY { get; private set; }
    public Vector3 originalKeyScale { get; private set; } = Vector3.One;

    /// <summary>The key creature of a walk in progress; the room gets its controls back if it goes missing.</summary>
    protected BaseAnimalBehaviour? sequenceAnimal { get; private set; }

    private Routine? walk;
    private Routine? finish;

    /// <summary>Where a key creature stands to open the lock whose effect is at <paramref name="effect"/>: left of it and nearer the camera.</summary>
    public static Vector3 WalkTarget(Vector3 effect)
    {
        float z = effect.Z - TARGET_IN_FRONT_OF_LOCK;
        return new Vector3(effect.X - TARGET_LEFT_OF_LOCK, RoomRestrictions.GetYFromZ(z), z);
    }

    private void RememberKey()
    {
        if (keyPopup is null) return;
        originalKeyY = keyPopup.LocalPosition.Y;
        originalKeyScale = keyPopup.LocalScale;
    }

    /// <summary>
    /// The key creature walks (or runs) to the lock while the camera follows it zoomed in, touch is off and the
    /// interface hidden; a key comes up over the box, bobs and pulses while the chain falls, and everything is
    /// given back.
    /// </summary>
    protected void WalkToBox(BaseAnimalBehaviour animal, BoxAnimationList list, GameObject? effect, float speed, Animations gait)
    {
        SequenceRunning = true;
        sequenceAnimal = animal;
        animal.Enabled = false;
        if (animal.sphereCollider is not null) animal.sphereCollider.Enabled = false;
        BaseRoomController.UiManager?.ShopNotification?.Hide();
        playingAnimation = true;
        animal.animController?.ResetTrack(AnimationTrack.Face);
        Vector3 from = animal.Transform.Position;
        Vector3 target = WalkTarget(effect?.Transform.Position ?? Transform.Position);
        PortalBox.StopOtherMovingAnimals(animal, target);
        float time = Vector3.Distance(from, target) / MathF.Max(speed, 0.01f);
        if (camTarget is not null) CameraMovement.FollowObject(camTarget, SEQUENCE_ZOOM, MathF.Max(time - SEQUENCE_ZOOM_LEAD, 0f), SEQUENCE_REACH_TIME, true);
        BaseRoomController.DeactivateUI(true, UI_FADE_TIME);
        InputManager.DisableInput();
        animal.PlayAnimation(gait, true, target.X > from.X ? Direction.Right : Direction.Left, false, false);
        Tweens.Move(animal.GameObject, target, time);
        if (keyPopup is not null) keyPopup.LocalScale = Vector3.Zero;
        walk = StartRoutine(Unlock(animal, list, effect, time));
    }

    /// <summary>Runs a sequence of the box's own; it stops when the box gives the room back early.</summary>
    protected void RunSequence(IEnumerator body) => walk = StartRoutine(body);

    private IEnumerator Unlock(BaseAnimalBehaviour animal, BoxAnimationList list, GameObject? effect, float walkTime)
    {
        yield return Yielder.Wait(walkTime);
        animal.animController?.PlayAnimation(ZephlingAnimation.FaceHappy01, true, 0);
        SoundController.PlaySound(Sounds.AnimalHappy);
        GameObject? key = keyPopup?.GameObject;
        if (key is not null)
        {
            key.SetActive(true);
            Tweens.Scale(key, originalKeyScale, KEY_GROW_TIME);
            if (keyFxPrefab is not null) GameObject.Instantiate(keyFxPrefab, key.Transform.Position, Transform);
        }
        yield return Yielder.Wait(STEP_WAIT);
        if (key is not null)
        {
            Tweens.MoveLocalY(key, originalKeyY + KEY_BOB, KEY_BOB_TIME).SetLoops(-1, LoopType.PingPong);
            Tweens.Scale(key, originalKeyScale + new Vector3(KEY_PULSE), KEY_PULSE_TIME).SetLoops(-1, LoopType.PingPong);
        }
        PlayLockUnlock(list, effect);
        finish = StartRoutine(FinishWalk(animal, anim?.GetAnimationDuration(list.UnlockAnim) ?? 0f));
        yield return Yielder.Wait(STEP_WAIT);
        if (key is not null)
        {
            Tweens.Cancel(key);
            Tweens.Scale(key, Vector3.Zero, KEY_SHRINK_TIME);
        }
    }

    /// <summary>The lock shakes open and its chain falls: the swing sound, the lock's effect, the unlock cut short and then the empty pose.</summary>
    protected void PlayLockUnlock(BoxAnimationList list, GameObject? effect)
    {
        SoundController.PlaySound(Sounds.ToySwingRight, UNLOCK_SWING_VOLUME);
        ShowEffect(effect);
        anim?.PlayAnimation(list.UnlockAnim, (int)list.Track, false, UNLOCK_CUT);
        anim?.AddToPlaySequence(list.UnchainedAnim, (int)list.Track, false);
    }

    private IEnumerator FinishWalk(BaseAnimalBehaviour animal, float unlockLength)
    {
        yield return Yielder.Wait(unlockLength);
        CompleteLock();
        if (EngineObject.Exists(animal))
        {
            animal.Enabled = true;
            if (animal.sphereCollider is not null) animal.sphereCollider.Enabled = true;
        }
        RestoreKey();
        CameraMovement.StopFollowingObject(UI_FADE_TIME);
        BaseRoomController.ActivateUI(UI_FADE_TIME);
        sequenceAnimal = null;
        yield return Yielder.Wait(STEP_WAIT);
        InputManager.EnableInput();
        SequenceRunning = false;
    }

    /// <summary>A lock's opening is over: with every lock open the box cheers and bobs unchained; it waits for its next idle.</summary>
    protected void CompleteLock()
    {
        if (AllLocksUnlocked && ListOf(BoxTrack.Main) is BoxAnimationList main)
        {
            SoundController.PlaySound(Sounds.GiftAppear);
            MakeMainUnchained();
            anim?.PlayAnimation(main.UnlockAnim, (int)BoxTrack.Main, false, 0f);
            anim?.AddToPlaySequence(main.UnchainedAnim, (int)BoxTrack.Main, true);
        }
        playingAnimation = false;
        DrawIdlePause();
    }

    protected static void ShowEffect(GameObject? effect)
    {
        if (effect is null) return;
        effect.SetActive(true);
        effect.GetComponentInChildren<Engine.Particles.ParticleEmitter>()?.Play();
    }

    private void RestoreKey()
    {
        if (keyPopup is null) return;
        Tweens.Cancel(keyPopup.GameObject);
        keyPopup.GameObject.SetActive(false);
        keyPopup.LocalPosition = keyPopup.LocalPosition with { Y = originalKeyY };
        keyPopup.LocalScale = originalKeyScale;
    }

    /// <summary>
    /// A sequence cut short, by its creature or the box going away, gives the room back at once: input on, the
    /// interface shown, the camera free and the flags cleared. The lock stays open.
    /// </summary>
    protected virtual void GiveControlsBack()
    {
        StopRoutine(walk);
        StopRoutine(finish);
        walk = finish = null;
        if (sequenceAnimal is BaseAnimalBehaviour animal && EngineObject.Exists(animal))
        {
            Tweens.Cancel(animal.GameObject);
            animal.Enabled = true;
            if (animal.sphereCollider is not null) animal.sphereCollider.Enabled = true;
        }
        sequenceAnimal = null;
        RestoreKey();
        playingAnimation = false;
        SequenceRunning = false;
        InputManager.EnableInput();
        BaseRoomController.ActivateUI(0f);
        CameraMovement.StopFollowingObject();
    }
}
