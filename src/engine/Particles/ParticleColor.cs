using Engine.Animation;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>A start colour: one colour, or a gradient each new particle draws a random point of.</summary>
public readonly struct ParticleColor
{
    private readonly Color color;

    public ParticleColor(Color color)
    {
        this.color = color;
        Gradient = null;
    }

    public ParticleColor(Gradient gradient)
    {
        color = Color.White;
        Gradient = gradient;
    }

    public Gradient? Gradient { get; }

    public static implicit operator ParticleColor(Color color) => new(color);

    public static implicit operator ParticleColor(Gradient gradient) => new(gradient);

    internal Color Sample(float random) => Gradient?.Evaluate(random) ?? color;
}
