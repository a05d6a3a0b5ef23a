using System;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Letters "z" rising over a sleeping newborn, so a child sees why it does not answer; a tap on it gets a sleepy
/// wobble and a snore instead of nothing.
/// </summary>
public sealed class SleepyZzz : Behaviour
{
    public const int LETTERS = 3;

    /// <summary>Seconds for one letter to rise and fade.</summary>
    public const float RISE_TIME = 2.4f;

    public const float WOBBLE_TIME = 0.7f;
    public const float WOBBLE_DEGREES = 7f;
    public const float WOBBLE_TURNS = 2.5f;

    private static readonly Vector2 Rise = new(0.35f, 0.75f);

    private readonly SpriteRenderer[] letters = new SpriteRenderer[LETTERS];
    private float clock;
    private float wobble = -1f;

    public BaseBabyBehaviour? baby { get; set; }

    /// <summary>What wobbles: the newborn's drawing.</summary>
    public Transform? body { get; set; }

    /// <summary>Shown while the newborn sleeps.</summary>
    public bool Showing => baby is { grownUp: false, type: AnimalLifeTypes.Newborn, status: AnimalBabyStatus.Sleep };

    /// <summary>The tapped sleeper stirs without waking.</summary>
    public void Nudge()
    {
        wobble = 0f;
        SoundController.PlaySound(Sounds.AnimalSleeping);
    }

    protected override void OnCreate()
    {
        for (int i = 0; i < LETTERS; i++)
            letters[i] = SceneBasics.SpriteObject("Z" + i, EffectsArt.SleepyZ(), Vector3.Zero, 0, Transform).GetComponent<SpriteRenderer>()!;
        Place(false);
    }

    protected override void Tick()
    {
        clock += Time.DeltaTime;
        Place(Showing);
        if (wobble < 0f || body is null) return;
        wobble += Time.DeltaTime;
        float left = MathF.Max(0f, 1f - wobble / WOBBLE_TIME);
        float degrees = WOBBLE_DEGREES * left * MathF.Sin(wobble / WOBBLE_TIME * WOBBLE_TURNS * 2f * MathF.PI);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        if (left <= 0f) wobble = -1f;
    }

    private void Place(bool showing)
    {
        for (int i = 0; i < LETTERS; i++)
        {
            float phase = (clock / RISE_TIME + i / (float)LETTERS) % 1f;
            SpriteRenderer letter = letters[i];
            letter.Transform.LocalPosition = new Vector3(Rise * phase, 0f);
            float size = 0.45f + 0.55f * phase;
            letter.Transform.LocalScale = new Vector3(size, size, 1f);
            letter.Color = Color.White.WithAlpha(showing ? MathF.Sin(MathF.PI * phase) : 0f);
        }
    }
}
