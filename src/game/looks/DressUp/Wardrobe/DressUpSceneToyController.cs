using System.Collections;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The wardrobe a creature came out of at the start of a dressing scene: a moment later it sparkles and fades away.</summary>
public sealed class DressUpSceneToyController : Behaviour
{
    public const float START_DELAY = 1f;
    public const float DEFAULT_START_ANIMATION_TIME = 2f;

    /// <summary>Scene data.</summary>
    public SpineFade? spineFade { get; set; }

    public SkeletonAnimation? skeletonAnimation { get; set; }

    public float startAnimationTime { get; set; } = DEFAULT_START_ANIMATION_TIME;

    /// <summary>Pictures standing with the wardrobe that fade with it.</summary>
    public List<GameObject> inObjectImages { get; } = new();

    public ParticleEmitter? effect { get; set; }

    public AudioClip? soundEffect { get; set; }

    public void SceneStart() => StartRoutine(WaitAndPlayStartAnim());

    private IEnumerator WaitAndPlayStartAnim()
    {
        yield return new WaitForSeconds(START_DELAY);
        PlaySceneStart();
    }

    public void PlaySceneStart()
    {
        if (spineFade is not null && skeletonAnimation is not null) spineFade.StartFadeAnimation(0f, startAnimationTime, skeletonAnimation.Skeleton, null);
        foreach (GameObject image in inObjectImages) Tweens.Alpha(image, 0f, startAnimationTime);
        effect?.Play();
        SoundController.PlaySound(soundEffect, false, 0f, 1f, 1f);
    }
}
