/*
 * Animates a pool of images as sparks. Play emits a burst and, when rate is above 0, leaves
 * emitting on so that Tick adds more until Stop. Tick also ages each live spark, works out its
 * place, scale, spin and alpha from its age, and moves finished images to spare, from which Emit
 * takes them before creating new ones. An image is therefore in live or in spare, not both.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Stars and dots that burst out of a point of the interface, drift down a little and fade. World particles draw
/// under every canvas, so what celebrates on a panel is made of interface images. A continuous one keeps bursting
/// until stopped.
/// </summary>
public sealed class UiSparkles : Behaviour
{
    private readonly List<Spark> live = new();
    private readonly Stack<Image> spare = new();
    private bool emitting;
    /// <summary>
    /// The fraction of a spark carried from one Tick to the next.
    /// </summary>
    private float owed;

    /// <summary>Scene data, as are the fields below.</summary>
    public List<Sprite> sprites { get; set; } = new();

    public List<Color> colours { get; set; } = new();
    public int burstCount { get; set; } = 18;
    public float reach { get; set; } = 240f;
    public float lifetime { get; set; } = 0.9f;
    public float size { get; set; } = 70f;
    public float fall { get; set; } = 90f;

    /// <summary>Sparks a second while a continuous one plays; 0 for a single burst.</summary>
    public float rate { get; set; }

    public bool IsPlaying => emitting || live.Count > 0;

    public int LiveCount => live.Count;

    /// <summary>Bursts at a screen point.</summary>
    public void Play(Vector3 screenPosition)
    {
        // The point is converted into the parent's space, as the anchored position is relative to
        // it. If either rect is missing, the burst comes from where the object already stands.
        if (GetComponent<RectTransform>() is RectTransform rect && Transform.Parent?.GameObject.GetComponent<RectTransform>() is RectTransform parent)
            rect.AnchoredPosition = parent.ScreenToLocal(new Vector2(screenPosition.X, screenPosition.Y));
        Play();
    }

    public void Play()
    {
        emitting = rate > 0f;
        owed = 0f;
        for (int i = 0; i < burstCount; i++) Emit();
    }

    /// <summary>
    /// Ends only the emission; live sparks run out their lifetime, and IsPlaying stays true until
    /// the last is gone.
    /// </summary>
    public void Stop() => emitting = false;

    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (emitting)
        {
            // At a rate of 20 and a dt of 0.12, owed grows by 2.4: two sparks come out and 0.4 is
            // kept.
            for (owed += rate * dt; owed >= 1f; owed--) Emit();
        }
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = live.Count - 1; i >= 0; i--)
        {
            Spark s = live[i];
            s.Age += dt;
            // A lifetime of 0 ends the spark here, before the division by it below.
            if (s.Age >= lifetime)
            {
                s.Image.GameObject.SetActive(false);
                spare.Push(s.Image);
                live.RemoveAt(i);
                continue;
            }
            // The way out is fast first and slow later, while the fall grows with the square: at k
            // 0.5 a spark has gone 0.875 of its reach but dropped only a quarter of fall.
            float k = s.Age / lifetime, outward = 1f - (1f - k) * (1f - k) * (1f - k);
            s.Image.RectTransform.AnchoredPosition = s.Way * reach * outward - new Vector2(0f, fall * k * k);
            // Grows from 0 to 1.15 in the first fifth of the life, then shrinks evenly to 0.8;
            // both halves give 1.15 at 0.2.
            float pop = k < 0.2f ? k / 0.2f * 1.15f : 1.15f - 0.35f * (k - 0.2f) / 0.8f;
            s.Image.Transform.LocalScale = new Vector3(pop * s.Size, pop * s.Size, 1f);
            s.Image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s.Spin * k);
            s.Image.Color = s.Colour.WithAlpha(1f - k * k);
        }
    }

    private void Emit()
    {
        if (sprites.Count == 0) return;
        Image image = spare.Count > 0 ? spare.Pop() : NewImage();
        image.GameObject.SetActive(true);
        image.Sprite = sprites[RandomSource.Range(0, sprites.Count)];
        float angle = RandomSource.Range(0f, MathF.Tau);
        // Flattens the circle and lifts it, so y runs from -0.55 to 1.05 before the random length
        // and more sparks go up than down.
        var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.8f + 0.25f) * RandomSource.Range(0.45f, 1f);
        Color colour = colours.Count > 0 ? colours[RandomSource.Range(0, colours.Count)] : Color.White;
        live.Add(new Spark(image, way, RandomSource.Range(0.6f, 1.1f), RandomSource.Range(-3f, 3f), colour));
        image.RectTransform.AnchoredPosition = Vector2.Zero;
        // Scale 0 hides the spark until Tick gives it its first size.
        image.Transform.LocalScale = Vector3.Zero;
    }

    private Image NewImage()
    {
        RectTransform rect = RectTransform.Create("Spark", Transform);
        // Read only when an image is created; reused images keep the size they were made with.
        rect.SizeDelta = new Vector2(size);
        Image image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private sealed class Spark
    {
        public Spark(Image image, Vector2 way, float size, float spin, Color colour)
        {
            Image = image;
            Way = way;
            Size = size;
            Spin = spin;
            Colour = colour;
        }

        public Image Image { get; }
        public Vector2 Way { get; }
        public float Size { get; }
        public float Spin { get; }
        public Color Colour { get; }
        public float Age { get; set; }
    }
}
