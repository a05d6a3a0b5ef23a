using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;

namespace Zephlings;

/// <summary>
/// The room's dance floor: grown creatures dropped on its five pods wait there; from two the floor lights up and its
/// button starts the dance, and five start it at once. A creature that leaves its pod frees it at once. Nothing of the
/// floor is saved.
/// </summary>
public sealed class DanceFloor : Behaviour
{
    public const int MAX_POD_COUNT = 5;
    public const int MIN_POD_COUNT = 2;
    public const float PARTICLES_TIME_INTERVAL = 3.333f;
    public const float POD_SOUND_MIN_DISTANCE = 1f;
    public const float POD_SOUND_MAX_DISTANCE = 20f;

    /// <summary>Template data: the animator (track 0 the floor, track i + 1 pod i), the pods in slot order, the sound, the button and its sparkle.</summary>
    public DanceFloorAnimations? anim { get; set; }

    public List<DanceFloorPod> pods { get; } = new();

    public AudioClip? occupyPodSfx { get; set; }

    public DanceFloorButton? button { get; set; }

    public ParticleEmitter? buttonParticles { get; set; }

    public int occupiedPodsCount { get; private set; }

    /// <summary>The floor is lit; set as its turn-on starts.</summary>
    public bool isEnabled { get; private set; }

    public float timer { get; private set; }

    /// <summary>Shows the floor unlit with every pod waiting; the room calls it once it has placed the floor.</summary>
    public void PlayIdle()
    {
        if (button is not null) button.Enabled = false;
        anim?.PlayAnimation(DanceFloorAnimation.IdleOff, true, 0);
        for (int i = 0; i < pods.Count; i++) anim?.PlayAnimation(pods[i].On, true, i + 1);
    }

    /// <summary>A creature dropped on <paramref name="coll"/>: only the pod whose collider it is takes it, when free.</summary>
    public bool TryPutAnimalInPod(BaseAnimalBehaviour animal, GameObject coll)
    {
        if (!coll.CompareTag(World.MACHINE_POD_TAG)) return false;
        for (int i = 0; i < pods.Count; i++)
        {
            DanceFloorPod pod = pods[i];
            if (!pod.TryOccupyPod(animal, coll)) continue;
            int track = i + 1;
            anim?.PlayAnimation(pod.TurningOff, track, () =>
            {
                if (pod.IsOccupied) anim.PlayAnimation(pod.ZephlingOn, true, track);
            });
            occupiedPodsCount++;
            SoundController.PlaySound(occupyPodSfx, true, pod.Transform.Position.X, 1f, 1f, POD_SOUND_MIN_DISTANCE, POD_SOUND_MAX_DISTANCE);
            CheckAndEnableButton();
            return true;
        }
        return false;
    }

    /// <summary>Hands the pods' creatures to the activity by pod slot and opens it, without an advert.</summary>
    public void LoadDanceFloorScene()
    {
        for (int i = 0; i < pods.Count; i++)
            if (pods[i].IsOccupied && pods[i].Animal is BaseAnimalBehaviour animal) DanceFloorController.SelectUnicorn(i, animal.type);
        BaseRoomController.ChangeScene(Scenes.DanceFloor, false);
    }

    protected override void OnActivate()
    {
        if (button is not null) button.OnClicked += LoadDanceFloorScene;
    }

    protected override void OnDeactivate()
    {
        if (button is not null) button.OnClicked -= LoadDanceFloorScene;
    }

    protected override void Tick()
    {
        if (occupiedPodsCount == 0) return;
        for (int i = 0; i < pods.Count; i++)
        {
            DanceFloorPod pod = pods[i];
            if (!pod.IsOccupied || (pod.Animal is BaseAnimalBehaviour animal && EngineObject.Exists(animal) && animal.State == AnimalState.InPod)) continue;
            pod.EmptyPod();
            int track = i + 1;
            anim?.PlayAnimation(pod.TurningOn, track, () =>
            {
                if (!pod.IsOccupied) anim.PlayAnimation(pod.On, true, track);
            });
            occupiedPodsCount--;
            CheckAndEnableButton();
        }
        if (!isEnabled || timer <= 0f) return;
        timer -= Time.DeltaTime;
        if (timer > 0f) return;
        buttonParticles?.Play();
        timer = PARTICLES_TIME_INTERVAL;
    }

    private void CheckAndEnableButton()
    {
        if (occupiedPodsCount >= MAX_POD_COUNT) PlayTurnOnAnimation(LoadDanceFloorScene);
        else if (occupiedPodsCount >= MIN_POD_COUNT) PlayTurnOnAnimation(() =>
        {
            if (button is not null) button.Enabled = true;
        });
        else
        {
            if (button is not null) button.Enabled = false;
            PlayTurnOffAnimation();
        }
    }

    private void PlayTurnOnAnimation(Action callback)
    {
        if (isEnabled)
        {
            callback();
            return;
        }
        isEnabled = true;
        anim?.PlayAnimation(DanceFloorAnimation.CheckTurningOn, 0, () =>
        {
            if (!isEnabled) return;
            callback();
            anim.PlayAnimation(DanceFloorAnimation.IdleOn, true, 0);
            buttonParticles?.Play();
            timer = PARTICLES_TIME_INTERVAL;
        });
    }

    private void PlayTurnOffAnimation()
    {
        if (!isEnabled) return;
        isEnabled = false;
        anim?.PlayAnimation(DanceFloorAnimation.CheckTurningOff, 0, () =>
        {
            if (!isEnabled) anim.PlayAnimation(DanceFloorAnimation.IdleOff, true, 0);
        });
    }
}
