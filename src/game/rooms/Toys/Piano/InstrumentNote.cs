using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings;

/// <summary>One key of the piano: it sounds its note and shows pressed for a moment.</summary>
public sealed class InstrumentNote : Behaviour
{
    public const float MIN_DISTANCE = 1f;
    public const float MAX_DISTANCE = 20f;

    /// <summary>Where the key's effect shows, just in front of it.</summary>
    public static readonly Vector3 EFFECT_OFFSET = new(0f, 0f, -0.5f);

    public AudioClip? clipNote { get; set; }

    /// <summary>The key's touch area.</summary>
    public Collider2D? myCollider { get; set; }

    public Transform? snapPoint { get; set; }

    /// <summary>The pressed key.</summary>
    public GameObject? keySprite { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>Seconds the key shows pressed.</summary>
    public float playTime { get; set; } = 0.3f;

    public float timer { get; private set; }

    public void Play()
    {
        if (World.Instance?.toyInteractFX is Template effect)
        {
            GameObject poof = GameObject.Instantiate(effect, Transform);
            poof.Transform.LocalPosition = EFFECT_OFFSET;
        }
        SoundController.PlaySound(clipNote, false, Transform.Position.X, 1f, 1f, MIN_DISTANCE, MAX_DISTANCE);
        isPlaying = true;
        timer = playTime;
        keySprite?.SetActive(true);
        HitSquash.Play(Transform);
    }

    protected override void Tick()
    {
        keySprite?.SetActive(isPlaying);
        if (timer < 0f) return;
        timer -= Time.DeltaTime;
        if (timer < 0f) isPlaying = false;
    }
}
