/*
 * Holds the globe's state and its visible parts: snow levels, glow, timer text, scale and touch.
 * InitGlobe comes first, since it records the resting place, glow colour and callbacks that the
 * rest relies on; Appear then scales the emptied globe in. SnowGlobeEffect owns the fill clock and
 * feeds it in through SetTimer, UpdateGlow and TryUpdateGlobeVisuals. Once full, isReadyToExplode
 * turns a press from a skip request into a burst, and ResetSnowGlobe empties the globe again.
 */
using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The globe in the room interface: it fills with snow layer by layer, shakes and pulses once full, and on a tap
/// flies to the middle of the screen and bursts. A tap while it fills asks to skip the wait.
/// </summary>
public sealed partial class SnowGlobe : Behaviour
{
    public const float GLOBE_APPEAR_TIME = 0.4f;
    public const float ROTATION_SPEED = 2f;
    public const float ROTATION_AMOUNT = 12f;
    public const float SHAKE_TIME = 0.3f;
    public const float MOVE_TO_CENTER_TIME = 0.75f;
    public const float LAYER_FADE_TIME = 0.5f;
    public const float APPEAR_DELAY = 0.75f;

    private Action? onGlobeExploded;

    /// <summary>Snow levels, lowest first; scene data.</summary>
    public Image[] snowLayers { get; set; } = Array.Empty<Image>();

    public ParticleEmitter? snowParticles { get; set; }

    public ParticleEmitter? trailParticles { get; set; }

    public Image? glow { get; set; }

    public Template? explosionFxPrefab { get; set; }

    public Label? timerText { get; set; }

    public AudioClip? shakeSfx { get; set; }

    public AudioClip? pulsateSfx { get; set; }

    public AudioClip? clickSfx { get; set; }

    public AudioClip? moveSfx { get; set; }

    public AudioClip? explodeSfx { get; set; }

    public Vector2 initAnchoredPos { get; private set; }

    public RectTransform? rectTransform { get; set; }

    /// <summary>
    /// The number of levels shown, not the index of the top one; -1 after a reset, so even an
    /// update to level 0 counts as a change.
    /// </summary>
    public int currentLayerIndex { get; private set; } = -1;

    public bool isReadyToExplode { get; private set; }

    /// <summary>
    /// True from Explode until the burst has ended; it ends the attention cycle and holds back
    /// ShowEffect.
    /// </summary>
    public bool IsSequenceActive { get; private set; }

    /// <summary>The glow's phase while filling.</summary>
    public float timer { get; set; }

    public Color initGlowColor { get; private set; }

    public int notifySoundsCounter { get; private set; }

    public AudioSource? audioSource { get; private set; }

    public ParticleEmitter? SnowParticles => snowParticles;

    public event Action? OnSnowGlobeClick;

    /// <summary>
    /// Uses the transform set in the scene, or looks it up on first use and keeps it.
    /// </summary>
    private RectTransform Rect => rectTransform ??= GetComponent<RectTransform>()!;

    /// <summary>
    /// Call once per globe: onClick is added to the event, so a second call would make one tap run
    /// it twice.
    /// </summary>
    public void InitGlobe(Vector2 anchoredPos, Action onExploded, Action onClick)
    {
        initAnchoredPos = anchoredPos;
        onGlobeExploded = onExploded;
        OnSnowGlobeClick += onClick;
        // Has to be read before ResetSnowGlobe below, which sets the glow's alpha to 0; read
        // later, the glow would stay invisible.
        initGlowColor = glow?.Color ?? Color.White;
        if (trailParticles is not null && Transform.Parent is Transform parent)
        {
            // As a sibling, the trail no longer takes on the globe's scale and tilt; Burst moves
            // it along by hand.
            trailParticles.Transform.SetParent(parent, true);
            trailParticles.Transform.SetAsFirstSibling();
        }
        ResetSnowGlobe();
    }

    /// <summary>Scales in; in the arcade room before its first-visit tutorial has ended, only once it has.</summary>
    public void Appear(Action? callback)
    {
        if (BaseRoomController.GetRoomType() == RoomType.Arcade && !BackstageRoomController.IsRoomVisited)
            StartRoutine(AfterTutorial(callback));
        else ScaleIn(APPEAR_DELAY, callback);
    }

    public void AppearAfterTutorial(Action? callback) => ScaleIn(0f, callback);

    public void ResetSnowGlobe()
    {
        notifySoundsCounter = 0;
        if (timerText is not null) timerText.Text = "";
        UpdateGlow(0f);
        timer = 0f;
        // The globe stays invisible at zero scale until Appear grows it.
        Transform.LocalScale = Vector3.Zero;
        Rect.AnchoredPosition = initAnchoredPos;
        currentLayerIndex = -1;
        foreach (Image layer in snowLayers) layer.GameObject.SetActive(false);
    }

    public void SetTimer(float secondsLeft)
    {
        // Overdue time shows as 00:00 and fractions of a second are dropped: 179.9 shows 02:59.
        // The format has no hours, so it suits waits under an hour.
        if (timerText is not null) timerText.Text = TimeSpan.FromSeconds(Math.Max(0f, secondsLeft)).ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the snow level for <paramref name="fraction"/>. A jump of several levels (a resumed fill, a skip) shows every
    /// level up to the new one, so no gap opens under the top layer.
    /// </summary>
    public void TryUpdateGlobeVisuals(float fraction, bool force)
    {
        // Rounds to the nearest level, halves to the even one: with five levels, 0.5 gives 2.5 and
        // so 2, while 0.6 gives 3. Values outside 0 to 1 are clamped, so the result can't exceed
        // the number of levels.
        int layer = (int)MathF.Round(snowLayers.Length * Math.Clamp(fraction, 0f, 1f), MidpointRounding.ToEven);
        if (layer == currentLayerIndex && !force) return;
        currentLayerIndex = layer;
        for (int i = 0; i < Math.Min(layer, snowLayers.Length); i++)
        {
            Image image = snowLayers[i];
            // A level already shown keeps its colour and any running fade, even when forced.
            // Levels are only added here; ResetSnowGlobe is what hides them.
            if (image.GameObject.ActiveSelf) continue;
            image.Color = Color.White.WithAlpha(0f);
            image.GameObject.SetActive(true);
            Tweens.Cancel(image.GameObject);
            Tweens.Value(image.GameObject, 0f, 1f, LAYER_FADE_TIME, a => image.Color = Color.White.WithAlpha(a));
        }
    }

    public void UpdateGlow(float value)
    {
        if (glow is not null) glow.Color = initGlowColor.WithAlpha(initGlowColor.A * value);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (isReadyToExplode)
        {
            // Cleared before the burst, so a second tap in flight can't start another; it goes to
            // the click event, which does nothing while no fill is running.
            isReadyToExplode = false;
            Explode();
        }
        else OnSnowGlobeClick?.Invoke();
    }

    protected override void Tick()
    {
        if (audioSource is not null && (!EngineObject.Exists(audioSource) || !audioSource.IsPlaying)) audioSource = null;
    }

    /// <summary>
    /// The attention cycle ends while the globe is inactive, so a full globe starts it afresh here,
    /// from an upright position.
    /// </summary>
    protected override void OnActivate()
    {
        if (!isReadyToExplode) return;
        Transform.LocalEulerAngles = Vector3.Zero;
        SetAsReadyToExplode();
    }

    private IEnumerator AfterTutorial(Action? callback)
    {
        yield return new WaitUntil(() => BackstageRoomController.IsRoomVisited);
        AppearAfterTutorial(callback);
    }

    /// <summary>
    /// The callback waits for the growth to finish. SetAsReadyToExplode is passed this way because
    /// its shaking cancels the globe's tweens, which would otherwise cut this one short.
    /// </summary>
    private void ScaleIn(float delay, Action? callback)
    {
        snowParticles?.Play();
        Tweens.Cancel(GameObject);
        Tween grow = Tweens.Scale(GameObject, Vector3.One, GLOBE_APPEAR_TIME).SetEase(Ease.OutBack).SetDelay(delay);
        if (callback is not null) grow.OnComplete(callback);
    }
}
