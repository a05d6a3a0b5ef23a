using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// The dance floor's prize: a boombox of a kind drawn as the activity starts, hidden until the time is up, then
/// dropped from the sky onto the floor with a bounce; its light fades and its song starts as it switches on.
/// </summary>
public sealed class DanceFloorBoomboxReward : Behaviour
{
    public const float DROP_HEIGHT = 15f;

    /// <summary>Scene data: the boombox's animator (which keeps the drawn kind), its light rays, the drop's timings, size, landing place and sound.</summary>
    public BoomboxAnimations? anim { get; set; }

    public GameObject? lightRays { get; set; }

    public float appearDelay { get; set; }

    public float hoverTime { get; set; }

    public float moveTime { get; set; }

    public float targetScale { get; set; } = 1f;

    public Vector3 targetPos { get; set; }

    public AudioClip? appearSound { get; set; }

    /// <summary>Uniform over every boombox but <see cref="BoomboxType.None"/>.</summary>
    public static BoomboxType GetRandomBoombox() => (BoomboxType)RandomSource.Range(1, Enum.GetValues<BoomboxType>().Length);

    public void InitRandomReward()
    {
        anim?.SetBoomboxType(GetRandomBoombox());
        GameObject.SetActive(false);
    }

    public BoomboxType GetBoomboxType() => anim?.BoomboxType ?? BoomboxType.None;

    public void ShowReward(Action? onBoomboxLanded, Action? onBoomboxPlay)
    {
        GameObject.SetActive(true);
        StartRoutine(Drop(onBoomboxLanded, onBoomboxPlay));
    }

    private IEnumerator Drop(Action? onBoomboxLanded, Action? onBoomboxPlay)
    {
        Transform.LocalPosition = targetPos + new Vector3(0f, DROP_HEIGHT, 0f);
        Transform.LocalScale = new Vector3(targetScale);
        yield return new WaitForSeconds(appearDelay);
        MusicController.PlaySoundtrack(Track.None, false);
        SoundController.PlaySound(appearSound, false, 0f, 1f);
        anim?.PlayAnimation(BoomboxAnimation.Off, true, 0);
        Tweens.MoveLocal(GameObject, targetPos, moveTime).SetEase(Ease.OutBounce);
        yield return new WaitForSeconds(moveTime);
        DanceFloorController.DanceFloorInstance?.PlayCheerSfx(false);
        onBoomboxLanded?.Invoke();
        if (lightRays is not null) Tweens.Alpha(lightRays, 0f, hoverTime).SetEase(Ease.InSine);
        yield return new WaitForSeconds(hoverTime);
        DanceFloorController.DanceFloorInstance?.PlayMusic(GetBoomboxType(), true);
        DanceFloorController.DanceFloorInstance?.PlayCheerSfx(true);
        lightRays?.SetActive(false);
        anim?.PlayAnimation(BoomboxAnimation.On, true, 0);
        onBoomboxPlay?.Invoke();
    }
}
