using System;

namespace Engine.Audio;

/// <summary>Mixer levels: 0 dB is full, -80 dB and below is silent.</summary>
public static class Decibels
{
    public const float SILENT = -80f;

    public static float ToLinear(float db) => db <= SILENT ? 0f : MathF.Pow(10f, db / 20f);

    public static float FromLinear(float linear) => linear <= 1e-4f ? SILENT : MathF.Max(SILENT, 20f * MathF.Log10(linear));
}
