/*
 * Runs one bubble from its flight to its burst. MoveTo tweens it along an arc and ends in
 * StartFloating, after which Tick bobs it around the height where it landed. A tap, or a direct
 * call to ExplodeBubble, starts Burst, which opens the skin, raises OnBubbleClick once and then
 * destroys the object. The pointer handlers act only while CanClick allows it, which depends on
 * the scene's state and on whether the bubble has landed.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// A bubble the machine blows to a resting place: it flies there on an arc, bobs while it waits and bursts once,
/// when tapped or when the machine bursts the leftovers; its candidate comes out a moment after it opens.
/// </summary>
public sealed class NamingBubble : InteractiveObject
{
    public const float SCALE_DOWN_MULTIPLIER = 0.8f;
    public const float PRESS_TIME = 0.15f;
    public const float FLIGHT_HEIGHT = 2f;
    public const float OPEN_TIME = 0.1f;
    public const float PARTICLES_TIME = 0.4f;
    public const string OPEN_ANIMATION = "open";

    /// <summary>One look of the bubble: its skin and the colour of its stars.</summary>
    public sealed record SkinParticles(string skin, Color particleColor);

    /// <summary>Template data: the bubble's picture, its looks, its particles and how it bobs.</summary>
    public NamingBubbleSkin? skeletonAnimation { get; set; }

    public List<SkinParticles> colors { get; set; } = new();

    public ParticleEmitter? explosionParticles { get; set; }

    public ParticleEmitter? starParticles { get; set; }

    public float floatAmplitude { get; set; } = 0.1f;

    public float floatSpeed { get; set; } = 2.5f;

    public bool floatOnIdle { get; private set; }

    public Vector3 initPos { get; private set; }

    public Vector3 startPos { get; private set; }

    public Vector3 endPos { get; private set; }

    public bool isBeingDestroyed { get; private set; }

    public event Action? OnBubbleClick;

    public Vector3 TargetPos => endPos;

    /// <summary>
    /// While bubbles are still being spawned only a landed one reacts, because Press cancels the
    /// object's tweens and the flight is one of them.
    /// </summary>
    public bool CanClick => NamingController.NamingInstance?.State switch
    {
        NamingSceneState.UnpackingBubbles => true,
        NamingSceneState.SpawningBubbles => floatOnIdle,
        _ => false,
    };

    protected override void OnCreate() => initPos = Transform.LocalPosition;

    public void SetRandomColor()
    {
        if (colors.Count == 0) return;
        // Stars and skin come from the same entry, so their colours stay matched.
        SkinParticles look = colors[RandomSource.Range(0, colors.Count)];
        if (starParticles is not null) starParticles.StartColor = look.particleColor;
        skeletonAnimation?.SetSkin(look.skin);
    }

    public void MoveTo(Vector3 target, float time)
    {
        startPos = Transform.Position;
        endPos = target;
        Tweens.Scale(GameObject, Vector3.One, time).SetEase(Ease.OutCubic);
        // The step reads startPos and endPos on every update, so both must be set before the tween
        // starts and left alone during the flight.
        Tweens.Value(GameObject, 0f, 1f, time, t => Transform.Position = MathHelper.Parabola(startPos, endPos, FLIGHT_HEIGHT, t)).OnComplete(StartFloating);
    }

    public void StartFloating()
    {
        // The flight moved the bubble, so the height taken in OnCreate no longer holds and the bob
        // needs the landing height as its middle.
        initPos = Transform.LocalPosition;
        floatOnIdle = true;
    }

    protected override void Tick()
    {
        if (!floatOnIdle) return;
        Vector3 local = Transform.LocalPosition;
        // Measured from initPos.Y, not from the current height, so the offsets don't add up. With
        // amplitude 0.1 and speed 2.5 the bubble stays within 0.1 of its rest and repeats about
        // every 2.5 seconds.
        Transform.LocalPosition = new Vector3(local.X, initPos.Y + floatAmplitude * MathF.Sin(floatSpeed * Engine.Loop.Time.CurrentTime), local.Z);
    }

    /// <summary>Starts the burst; later calls do nothing.</summary>
    public void ExplodeBubble()
    {
        if (isBeingDestroyed) return;
        isBeingDestroyed = true;
        StartRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        skeletonAnimation?.Play(OPEN_ANIMATION, OPEN_TIME);
        yield return Yielder.Wait(OPEN_TIME);
        explosionParticles?.Play();
        Action? handler = OnBubbleClick;
        // Emptied before the call, so subscribers are released and can't be called a second time.
        OnBubbleClick = null;
        handler?.Invoke();
        // The object stays alive while the droplets fly, since destroying it takes its child
        // particles with it.
        yield return Yielder.Wait(PARTICLES_TIME);
        GameObject.Destroy(GameObject);
    }

    protected override void Press(PointerEvent pointer)
    {
        if (!CanClick) return;
        // Ends a scale tween still running from an earlier press or release, which would fight the
        // new one.
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, new Vector3(SCALE_DOWN_MULTIPLIER), PRESS_TIME);
    }

    protected override void Release(PointerEvent pointer)
    {
        if (CanClick) Tweens.Scale(GameObject, Vector3.One, PRESS_TIME).SetEase(Ease.OutBack);
    }

    protected override void Click(PointerEvent pointer)
    {
        if (!CanClick) return;
        SoundController.PlaySound(Sounds.EggCrack, 1f, true, Transform.Position.X);
        ExplodeBubble();
    }
}
