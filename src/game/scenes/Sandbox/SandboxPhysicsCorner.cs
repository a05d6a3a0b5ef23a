using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The sandbox's corner of physics, particles and drawing extras: balls falling into a tray, a looping sparkle
/// burst, a swinging rope and a sprite seen through a mask window. Everything sits around <c>origin</c>.
/// </summary>
public static class SandboxPhysicsCorner
{
    public const int BALLS = 6;
    public const float TRAY_WIDTH = 5f;

    // The balls drop right of the wandering lamp, which takes longer than their fall to get there, and left of the rope;
    // each lands left of the one before, on open floor, so none bounces over the wall.
    public const float BALL_DROP_X = 1.5f;
    public const float BALL_DROP_STEP = -0.2f;
    public const float BALL_DROP_RISE = 0.55f;

    /// <summary>Over the tray, far enough from the widget card that no sparkle flies under it.</summary>
    public static readonly Vector3 BURST = new(-0.2f, 1.3f, 0f);

    /// <summary>Below the developer buttons at the right edge, with the whole swing inside a 16:9 screen.</summary>
    public static readonly Vector3 ROPE_PIVOT = new(2.9f, 4.2f, 0f);
    public const float ROPE_LENGTH = 1.2f;
    public const float ROPE_AMPLITUDE = 20f;

    private static readonly Color[] ballColours = { Palette.Peach, Palette.Mint, Palette.Butter, Palette.Lilac, Palette.SkyTop, Palette.SkyBottom };
    private static readonly PhysicsMaterial rubber = new() { Name = "Rubber", Bounciness = 0.55f, Friction = 0.4f };

    public static void Build(Vector3 origin)
    {
        Tray(origin);
        for (int i = 0; i < BALLS; i++) Ball(i, origin + new Vector3(BALL_DROP_X + i * BALL_DROP_STEP, 2.5f + i * BALL_DROP_RISE, 0f));
        Burst(origin + BURST);
        Rope(origin + ROPE_PIVOT);
        MaskedCard(origin + new Vector3(0f, -2.5f, 0f));
    }

    private static void Tray(Vector3 origin)
    {
        Part("Tray Floor", origin, new Vector3(TRAY_WIDTH, 0.3f, 2f), Palette.InkSoft).Tag = "Bottom";
        Part("Tray Left", origin + new Vector3(-TRAY_WIDTH / 2f, 0.75f, 0f), new Vector3(0.2f, 1.5f, 2f), Palette.Ink).Tag = "Bounds";
        Part("Tray Right", origin + new Vector3(TRAY_WIDTH / 2f, 0.75f, 0f), new Vector3(0.2f, 1.5f, 2f), Palette.Ink).Tag = "Bounds";
    }

    private static GameObject Part(string name, Vector3 at, Vector3 size, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = size;
        obj.AddComponent<VisibleCollider>().color = Palette.Peach;
        VerticalGradient fill = obj.AddComponent<VerticalGradient>();
        fill.Size = new Vector2(size.X, size.Y);
        fill.Top = Color.Lerp(color, Color.White, 0.35f);
        fill.Bottom = color;
        return obj;
    }

    private static void Ball(int index, Vector3 at)
    {
        GameObject ball = SceneBasics.SpriteObject("Ball " + index, SandboxArt.Ball(ballColours[index % ballColours.Length], "Ball " + index), at);
        ball.Transform.LocalScale = new Vector3(0.6f);
        SphereCollider sphere = ball.AddComponent<SphereCollider>();
        sphere.Material = rubber;
        Rigidbody body = ball.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezePositionZ;
        body.Interpolate = true;
        AudioSource source = ball.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 20f;
        ball.AddComponent<BallBounceSound>();
    }

    private static void Burst(Vector3 at)
    {
        var obj = new GameObject("Sparkle Burst");
        obj.Transform.Position = at;
        ParticleEmitter burst = obj.AddComponent<ParticleEmitter>();
        burst.Duration = 1.5f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 40));
        burst.SpreadAngle = 180f;
        burst.StartSpeed = 2.6f;
        burst.SpeedSpread = 0.8f;
        burst.StartLifetime = 1.2f;
        burst.StartSize = 0.45f;
        burst.GravityModifier = 0.4f;
        burst.StartColor = new Gradient().AddColor(0f, Palette.Peach).AddColor(0.5f, Palette.Butter).AddColor(1f, Palette.InkSoft);
    }

    private static void Rope(Vector3 pivot)
    {
        GameObject weight = SceneBasics.SpriteObject("Rope Weight", SandboxArt.Ball(Palette.Peach, "Rope Weight"), Vector3.Zero);
        weight.Transform.LocalScale = new Vector3(0.7f);
        var rope = new GameObject("Rope");
        rope.Transform.Position = pivot;
        LineRenderer line = rope.AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.06f;
        line.Colors = Gradient.Of(Palette.Ink, Palette.InkSoft);
        RopeSwing swing = rope.AddComponent<RopeSwing>();
        swing.Weight = weight.Transform;
        swing.Length = ROPE_LENGTH;
        swing.Amplitude = ROPE_AMPLITUDE;
    }

    private static void MaskedCard(Vector3 at)
    {
        var window = new GameObject("Mask Window");
        window.Transform.Position = at;
        SpriteMask mask = window.AddComponent<SpriteMask>();
        mask.Size = new Vector2(2.5f, 1.2f);
        GameObject card = SceneBasics.SpriteObject("Masked Card", SandboxArt.Stripes(6f, 3f), at);
        card.GetComponent<SpriteRenderer>()!.Mask = mask;
        card.AddComponent<MaskedSlider>();
    }
}
