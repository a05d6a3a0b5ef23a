using System;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The wrapped present of the dance win popup: it wiggles and hops now and then to be opened, and when tapped it
/// bursts in sparkles with a chime before the popup goes on to the reward.
/// </summary>
public sealed class DancePresent : Behaviour
{
    public const float WOBBLE_TIME = 0.7f;
    public const float REST_TIME = 0.9f;
    public const float WOBBLE_ANGLE = 12f;
    public const float WOBBLE_TURNS = 3f;
    public const float HOP = 0.08f;
    public const float POP_SCALE = 1.3f;
    public const float POP_TIME = 0.15f;
    public const float VANISH_TIME = 0.2f;
    public const float BURST_TIME = 0.6f;
    public const float SPARKLE_FLIGHT = 0.6f;
    public const float SPARKLE_REACH = 440f;
    public const float SPARKLE_SIZE = 110f;
    public const int SPARKLE_COUNT = 16;

    /// <summary>Played together when it bursts; scene data.</summary>
    public AudioClip[] openSounds { get; set; } = Array.Empty<AudioClip>();

    /// <summary>The sparkles' pictures, used in turn; scene data.</summary>
    public Sprite[] sparkles { get; set; } = Array.Empty<Sprite>();

    public bool opening { get; private set; }

    private float wobbleClock;

    /// <summary>Bursts once and calls <paramref name="onOpened"/> when the burst is over; a tap while it bursts does nothing.</summary>
    public void Open(Action onOpened)
    {
        if (opening) return;
        opening = true;
        Transform.LocalEulerAngles = Vector3.Zero;
        foreach (AudioClip clip in openSounds) SoundController.PlaySound(clip);
        Burst();
        Tweens.Scale(GameObject, new Vector3(POP_SCALE), POP_TIME).SetEase(Ease.OutQuad)
            .OnComplete(() => Tweens.Scale(GameObject, Vector3.Zero, VANISH_TIME).SetEase(Ease.InBack));
        Tweens.Value(GameObject, 0f, 1f, BURST_TIME, _ => { }).OnComplete(onOpened);
    }

    protected override void OnActivate()
    {
        Tweens.Cancel(GameObject);
        opening = false;
        wobbleClock = 0f;
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    protected override void Tick()
    {
        if (opening) return;
        wobbleClock = (wobbleClock + Time.DeltaTime) % (WOBBLE_TIME + REST_TIME);
        float t = wobbleClock < WOBBLE_TIME ? wobbleClock / WOBBLE_TIME : 1f;
        float swing = MathF.Sin(t * WOBBLE_TURNS * 2f * MathF.PI) * (1f - t);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, swing * WOBBLE_ANGLE);
        Transform.LocalScale = new Vector3(1f, 1f + MathF.Sin(t * MathF.PI) * HOP, 1f);
    }

    /// <summary>Sparkles fly out all round and fade; they sit beside the present so its own pop does not carry them.</summary>
    private void Burst()
    {
        if (sparkles.Length == 0 || GetComponent<RectTransform>() is not RectTransform own || Transform.Parent is not Transform parent) return;
        for (int i = 0; i < SPARKLE_COUNT; i++)
        {
            RectTransform rect = RectTransform.Create("Sparkle", parent);
            Image image = rect.GameObject.AddComponent<Image>();
            image.Sprite = sparkles[i % sparkles.Length];
            image.RaycastTarget = false;
            float size = SPARKLE_SIZE * (i % 2 == 0 ? 1f : 0.6f);
            rect.AnchorMin = rect.AnchorMax = own.AnchorMin;
            rect.SizeDelta = new Vector2(size);
            rect.AnchoredPosition = own.AnchoredPosition;
            float angle = i * 2f * MathF.PI / SPARKLE_COUNT;
            float reach = SPARKLE_REACH * (i % 3 == 0 ? 1f : 0.7f);
            Tweens.AnchoredPosition(rect, own.AnchoredPosition + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, SPARKLE_FLIGHT).SetEase(Ease.OutCubic);
            GameObject sparkle = rect.GameObject;
            Tweens.Alpha(sparkle, 0f, SPARKLE_FLIGHT).SetEase(Ease.InQuad).OnComplete(() => GameObject.Destroy(sparkle));
        }
    }
}
