/*
 * Plays one shared particle emitter over a given button once a short wait has passed, and keeps
 * one live instance reachable through a static property. SetCorrectButtonEffect cancels any burst
 * still waiting, then starts a new wait whose callback places, tints and plays the emitter.
 * HideCorrectButtonEffect cancels the wait as well, so a burst asked for earlier can't show up
 * after the hide.
 */
using System.Collections;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>On a tutorial level, a burst in the move's colour marks the button to tap next.</summary>
public sealed class Tutorial : Behaviour
{
    public const float CORRECT_BUTTON_EFFECT_Z_POSITION = -7f;
    public const float EFFECT_DELAY = 0.09f;

    private sealed class Holder
    {
        public Tutorial? Instance;
    }

    private static readonly RunState<Holder> run = new();

    public static Tutorial? instance => run.Value.Instance;

    public ParticleEmitter? correctButtonEffect { get; set; }

    private Routine? pending;

    protected override void OnCreate()
    {
        // A second live instance destroys its own object and returns before registering, so the
        // first one keeps the slot.
        if (run.Value.Instance is Tutorial other && Exists(other) && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        run.Value.Instance = this;
    }

    protected override void OnDestroyed()
    {
        // A rejected duplicate is not the registered instance, so its own destruction leaves the
        // slot alone.
        if (run.Value.Instance == this) run.Value.Instance = null;
    }

    public void SetCorrectButtonEffect(MoveButton button)
    {
        StopCurrentAnimation();
        pending = WaitAndDo(EFFECT_DELAY, () =>
        {
            pending = null;
            // Checked after the wait, not before it, so an emitter, camera or button rect missing
            // by then just skips the burst.
            if (correctButtonEffect is not ParticleEmitter effect || Camera.Main is not Camera camera || button.GetComponent<Engine.Widgets.RectTransform>() is not { } rect) return;
            Vector3 world = camera.ScreenToWorld(rect.ScreenCenter);
            effect.Transform.Position = new Vector3(world.X, world.Y, CORRECT_BUTTON_EFFECT_Z_POSITION);
            effect.Stop();
            effect.StartColor = button.buttonColor;
            effect.GameObject.SetActive(true);
            effect.Play();
        });
    }

    public void HideCorrectButtonEffect()
    {
        StopCurrentAnimation();
        if (correctButtonEffect is null) return;
        correctButtonEffect.Stop();
        correctButtonEffect.GameObject.SetActive(false);
    }

    public void StopCurrentAnimation()
    {
        pending?.Stop();
        pending = null;
    }

    public Routine WaitAndDo(float seconds, System.Action then) => StartRoutine(Wait(seconds, then));

    private static IEnumerator Wait(float seconds, System.Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
