using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// A wardrobe in the main room: a creature dropped on it is swallowed as its doors open and close, and the
/// wardrobe's activity opens with that creature. Camera and touches stay off from the drop until the scene is left.
/// </summary>
public abstract class WardrobeToy : ToyBase
{
    public const float OPEN_TIME_SCALE = 3f;
    public const float CLOSE_TIME_SCALE = 2f;
    public const float SWALLOWED_SCALE = 0.63f;
    public const float SHRINK_TIME = 0.7f;
    public const float SCENE_CHANGE_DELAY = 1f;

    /// <summary>The wardrobe's animator; scene data.</summary>
    public WardrobeAnimations? animList { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (animList is null)
        {
            Log.Error("{0}: no wardrobe animator on {1}", GetType().Name, Name);
            return;
        }
        animList.Init();
        PlayIdle();
    }

    public override void BeginEquip(GameObject rider)
    {
        SetRoomControls(false);
        Play(WardrobeAnimation.Open, false, OPEN_TIME_SCALE);
        Tweens.Scale(rider, new Vector3(SWALLOWED_SCALE), SHRINK_TIME);
        base.BeginEquip(rider);
    }

    public override void EndEquip()
    {
        base.EndEquip();
        Play(WardrobeAnimation.Close, false, CLOSE_TIME_SCALE);
        StartRoutine(WaitAndChangeScene());
    }

    private IEnumerator WaitAndChangeScene()
    {
        yield return new WaitForSeconds(SCENE_CHANGE_DELAY);
        ToActivity();
    }

    /// <summary>The scene the wardrobe opens.</summary>
    protected abstract Scenes Activity { get; }

    /// <summary>
    /// Opens the activity with the creature inside. Without one (it was taken away meanwhile) the room gets its
    /// camera and touches back and the wardrobe idles, so the room is never left frozen.
    /// </summary>
    protected void ToActivity()
    {
        if (animal is not BaseAnimalBehaviour creature || !EngineObject.Exists(creature))
        {
            SetRoomControls(true);
            PlayIdle();
            return;
        }
        SoundController.PlaySound(Sounds.ButtonClick);
        AnimalSelection.SetSelectedAnimal(new AnimalSelectionData
        {
            selectedUnicornType = creature.type,
            selectedUnicornCategory = AnimalData.GetUnicornCategoryFromUnicornType(creature.type),
        });
        BaseRoomController.ChangeScene(Activity, false);
    }

    private static void SetRoomControls(bool on)
    {
        if (World.Instance?.camMovement is CameraMovement camera) camera.Enabled = on;
        if (on) InputManager.EnableInput();
        else InputManager.DisableInput();
    }

    private void PlayIdle() => Play(WardrobeAnimation.Idle, true, 1f);

    private void Play(WardrobeAnimation name, bool loop, float timeScale)
    {
        if (animList?.PlayAnimation(name, loop, Direction.Neutral) is TrackEntry entry) entry.TimeScale = timeScale;
    }
}
