/*
 * Holds one creature slot of the picker, either empty and disabled or filled with a skeleton, a
 * skin and a tap callback. ResetButton prepares an empty slot and SetupButton fills it, after
 * which IsSet stays true. The skeleton is left frozen after setup and moves only while the button
 * is pressed, because OnPress and OnPressEnd switch Pause. Tick counts that unfrozen time and
 * draws a new loop whenever the random timeout is reached.
 */
using System;
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Widgets;

namespace Zephlings;

/// <summary>One creature of the picker: its little skeleton plays while held and, now and then, by itself.</summary>
public sealed class UIAnimalSelectionBtn : AnimatableButton
{
    public const float IDLE_TIMEOUT_MIN = 2f;
    public const float IDLE_TIMEOUT_MAX = 5f;
    public static readonly Vector2 SMALL_OFFSET = new(-7f, 20f);

    private bool pause;

    /// <summary>Scene data.</summary>
    public SkeletonGraphic? spine { get; set; }

    public UnicornSkinControllerUI? skinController { get; set; }

    public Image? buttonImg { get; set; }

    public Sprite? disabledButton { get; set; }

    public Sprite? enabledButton { get; set; }

    /// <summary>
    /// Set at the end of SetupButton and not cleared again; the picker relies on it to leave a
    /// filled button alone.
    /// </summary>
    public bool IsSet { get; private set; }

    public UnicornTypes type { get; private set; } = UnicornTypes.None;

    public UnicornTypes Type => type;

    public UnicornCategory category { get; private set; }

    public AnimalSelectionData data { get; private set; } = new();

    public float targetIdleTime { get; private set; }

    public float currentIdleTime { get; private set; }

    /// <summary>
    /// Guards the skeleton's shift, which adds to the position and would pile up if it were
    /// repeated.
    /// </summary>
    public bool isLocalPosAdjusted { get; private set; }

    /// <summary>A frozen skeleton does not advance.</summary>
    public bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            if (spine is not null) spine.TimeScale = value ? 0f : 1f;
        }
    }

    public event Action<AnimalSelectionData>? callback;

    /// <summary>
    /// Meant for an unset button: each call adds onClick to callback again, so a second call would
    /// report one tap twice. The sprite given through SetColor must be in place by now, as it is
    /// read here.
    /// </summary>
    public void SetupButton(UnicornTypes unicornType, UnicornCategory unicornCategory, SkeletonDataAsset skeletonData, string skinName, Action<AnimalSelectionData> onClick)
    {
        AddTriggerAction(SelectAnimal);
        isInteractive = true;
        if (buttonImg is not null) buttonImg.Sprite = enabledButton;
        if (spine is not null)
        {
            spine.DataAsset = skeletonData;
            spine.InitialSkin = skinName;
            // The asset and skin are assigned before Initialize, and PlayIdle comes later because
            // it does nothing on a skeleton that is not valid.
            spine.Initialize(true);
            spine.GameObject.SetActive(true);
        }
        type = unicornType;
        category = unicornCategory;
        callback += onClick;
        data = new AnimalSelectionData { selectedUnicornCategory = unicornCategory, selectedUnicornType = unicornType };
        PlayIdle();
        // The "or" belongs to the pattern, so the first two checks guard both categories. A small
        // or flying creature resting at (0, 0) moves to (-7, 20); a tall one stays where it is.
        if (!isLocalPosAdjusted && spine is not null && unicornCategory is UnicornCategory.Small or UnicornCategory.Flying)
            spine.Transform.LocalPosition += new Vector3(SMALL_OFFSET, 0f);
        isLocalPosAdjusted = true;
        // RefreshClothes reads type, so it must follow the assignment above.
        if (!IsSet) RefreshClothes();
        IsSet = true;
        // Freezes the loop that PlayIdle has just started, so the creature holds its pose until
        // the first press.
        Pause = true;
    }

    /// <summary>
    /// An empty slot stays visible with the disabled sprite; only its skeleton is hidden.
    /// </summary>
    public void ResetButton()
    {
        Reset();
        isInteractive = false;
        if (buttonImg is not null) buttonImg.Sprite = disabledButton;
        GameObject.SetActive(true);
        spine?.GameObject.SetActive(false);
        RestartIdleTimer();
        type = UnicornTypes.None;
    }

    public void RefreshClothes() => skinController?.SetSkinWithClothes(type);

    public void SelectAnimal() => callback?.Invoke(data);

    /// <summary>The select-screen loops on the body and the face, a variant drawn for each.</summary>
    public void PlayIdle()
    {
        // The body and face loops go on separate tracks and are drawn independently, so any
        // pairing can come up.
        if (spine is not { IsValid: true }) return;
        spine.AnimationState.SetAnimation((int)AnimationTrack.Body, CreatureMoves.SELECTS[RandomSource.Range(0, CreatureMoves.SELECTS.Length)], true);
        spine.AnimationState.SetAnimation((int)AnimationTrack.Face, CreatureMoves.FACE_SELECTS[RandomSource.Range(0, CreatureMoves.FACE_SELECTS.Length)], true);
    }

    public void SetColor(Sprite sprite) => enabledButton = sprite;

    protected override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (IsSet && Pause) Pause = false;
    }

    protected override void OnPressEnd(PointerEvent pointer)
    {
        base.OnPressEnd(pointer);
        if (IsSet && !Pause) Pause = true;
    }

    protected override void Tick()
    {
        // Time spent frozen does not count, but the time gathered so far is kept. With a timeout
        // of 3 s, holding for 2 s and later for 1 s more brings the next loop.
        if (!isInteractive || Pause) return;
        currentIdleTime += Engine.Loop.Time.DeltaTime;
        if (currentIdleTime < targetIdleTime) return;
        RestartIdleTimer();
        PlayIdle();
    }

    private void RestartIdleTimer()
    {
        currentIdleTime = 0f;
        targetIdleTime = RandomSource.Range(IDLE_TIMEOUT_MIN, IDLE_TIMEOUT_MAX);
    }
}
