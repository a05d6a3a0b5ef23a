/*
 * Runs the cycle of fill, burst and snow, and decides at start where in it the player stands.
 * InitEffect prepares the room, creates the globe and then either resumes a saved snow or calls
 * ShowSnowGlobe. From there Tick advances one of two clocks: the fill timer, which ends by making
 * the globe ready, or the snow timer, which ends in HideEffect and so in a new fill. Between a
 * full globe and its burst neither clock runs, and the effect waits for a tap.
 */
using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The winter effect: a globe in the room interface fills with snow over real time; its burst makes it snow in the
/// room for a while under a sunset tint with the lights on, then the empty globe comes back. Fill and snow times
/// are saved, so they run on while the player is away.
/// </summary>
public sealed partial class SnowGlobeEffect : EnvironmentEffect
{
    public const float FILL_TIME_FIRST_TIME = 180f;
    public const float FILL_TIME = 420f;
    public const float SNOW_TIME = 120f;
    public const float SHOW_TIME = 0.2f;
    public const float HIDE_TIME = 0.5f;
    public const float LIGHTS_SHOW_DELAY = 1f;
    public const float LIGHTS_SHOW_TIME = 0.2f;
    public const float LIGHTS_HIDE_TIME = 0.1f;
    public const float LANTERNS_SHOW_DELAY = 0.2f;
    public const float LANTERNS_SHOW_TIME = 0.5f;
    public const int TIMER_SKIP_PRICE = 10;
    public const float GLOW_SPEED = 2f;

    public SnowGlobeEffect() => effectType = EnvironmentEffectType.ChristmasSunset;

    /// <summary>The sunset tint of objects; scene data.</summary>
    public Color objColor { get; set; } = Color.White;

    public Color ObjectsColor => objColor;

    public BackgroundColor[] bgColors { get; set; } = Array.Empty<BackgroundColor>();

    public RoomSpotlight[] spotlights { get; set; } = Array.Empty<RoomSpotlight>();

    public Lantern[] lanterns { get; set; } = Array.Empty<Lantern>();

    public ChristmasTree? christmasTree { get; set; }

    public EffectSprite[] effectSprites { get; set; } = Array.Empty<EffectSprite>();

    public ParticleEmitter? snowParticles { get; set; }

    /// <summary>Where the snow hangs relative to the main camera; scene data.</summary>
    public Vector3 particlePosOnCamera { get; set; }

    /// <summary>Shown when the snow starts fresh, not when it resumes; scene data.</summary>
    public GameObject? extraExplosionParticles { get; set; }

    public Template<SnowGlobe>? snowGlobePrefab { get; set; }

    public Vector2 globePosOnCanvas { get; set; }

    public SnowGlobe? snowGlobe { get; private set; }

    /// <summary>
    /// Length of the current fill in seconds: 0 for an instant fill, else 180 or 420.
    /// </summary>
    public float fillTime { get; private set; }

    /// <summary>
    /// True only while the fill clock runs; the skip offer and SetSnowGlobeFull do nothing without
    /// it.
    /// </summary>
    public bool isFilling { get; private set; }

    public float fillTimer { get; private set; }

    public bool isSnowing { get; private set; }

    public float snowTimer { get; private set; }

    public bool isShowing { get; private set; }

    public bool isHiding { get; private set; }

    public override void InitEffect(Action<EnvironmentEffectType, float> show, Action hide)
    {
        base.InitEffect(show, hide);
        if (BaseRoomController.BgLoader is BackgroundLoader loader)
            foreach (BackgroundColor bg in bgColors)
                if (loader.TryGetSpriteRenderers(bg.bgType, out var renderers)) bg.Init(renderers);
        // The sprites start switched off; ShowEffect turns them on, so this has to come before a
        // resumed snow.
        EnableGameObjects(false);
        if (snowParticles is not null && Camera.Main is Camera cam)
        {
            // Hung on the camera, the snow follows the view. The false keeps the local values, and
            // the next line then sets the offset from the camera.
            snowParticles.Transform.SetParent(cam.Transform, false);
            snowParticles.Transform.LocalPosition = particlePosOnCamera;
        }
        // Has to come before ShowSnowGlobe, which gives up when there is no globe.
        CreateGlobe();
        // Resumes only strictly inside the 120 s after the saved start. Opened 50 s after a burst,
        // the snow goes on with 70 s left. Opened after 200 s, it is over, and the fill, whose
        // saved start lies 120 s after the burst, is already 80 s in.
        if (PlayerDataManager.TryGetSnowStartTime(out DateTime snowStart) && Clock.Now > snowStart && Clock.Now < snowStart.AddSeconds(SNOW_TIME))
        {
            // Set before ShowEffect, which then applies the full tint at once instead of fading it
            // in.
            isSnowing = true;
            snowTimer = (float)(Clock.Now - snowStart).TotalSeconds;
            SetParticlesPrewarm(true);
            ShowEffect();
        }
        else ShowSnowGlobe();
    }

    /// <summary>
    /// Paired with the removal below, so switching the effect off and on doesn't stack handlers.
    /// </summary>
    protected override void OnActivate() => BaseRoomController.OnFinalizeNoTimers += SetSnowGlobeFull;

    protected override void OnDeactivate() => BaseRoomController.OnFinalizeNoTimers -= SetSnowGlobeFull;

    protected override void OnDestroyed() => BaseRoomController.OnFinalizeNoTimers -= SetSnowGlobeFull;

    protected override void Tick()
    {
        if (isFilling)
        {
            fillTimer += Time.DeltaTime;
            snowGlobe?.SetTimer(fillTime - fillTimer);
            if (snowGlobe is not null)
            {
                // The phase grows by 2 radians a second, so the sine repeats about every 3.14 s.
                snowGlobe.timer += GLOW_SPEED * Time.DeltaTime;
                snowGlobe.UpdateGlow(MathF.Sin(snowGlobe.timer));
                // The division is sound because isFilling is set only after fillTime has become
                // 180 or 420.
                snowGlobe.TryUpdateGlobeVisuals(fillTimer / fillTime, false);
            }
            if (fillTimer >= fillTime)
            {
                // Cleared so that the globe is made ready once, not again on each later tick.
                isFilling = false;
                snowGlobe?.SetAsReadyToExplode();
            }
        }
        else if (isSnowing)
        {
            snowTimer += Time.DeltaTime;
            // HideEffect clears isSnowing and brings the empty globe back, so this branch ends
            // with the call.
            if (snowTimer >= SNOW_TIME) HideEffect();
        }
    }

    /// <summary>Destroys the globe and the effect.</summary>
    public void DestroyEffect()
    {
        // Globe and snow hang under the button parent and the camera, not under this object, so
        // destroying the effect alone would leave them behind.
        if (snowGlobe is not null) GameObject.Destroy(snowGlobe.GameObject);
        if (snowParticles is not null) GameObject.Destroy(snowParticles.GameObject);
        GameObject.Destroy(GameObject);
    }

    private void CreateGlobe()
    {
        // Without a prefab or a button parent snowGlobe stays null, which its users check for;
        // snow can still be resumed, but no fill starts.
        if (snowGlobePrefab is null || BaseRoomController.UiManager?.UiButtonsParent is not Transform parent) return;
        snowGlobe = GameObject.Instantiate(snowGlobePrefab, parent);
        snowGlobe.Transform.SetAsFirstSibling();
        // The two callbacks tie the globe back to the effect: its burst starts the snow, and a tap
        // before it is full offers the skip.
        snowGlobe.InitGlobe(globePosOnCanvas, ExplodedGlobeCallback, TrySkipTimer);
    }
}
