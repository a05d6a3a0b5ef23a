/*
 * Numbers of either kind share one double, which holds every int and float exactly.
 */
namespace Engine.Platform;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

internal readonly record struct PreferenceValue(PreferenceKind Kind, double Number, string? Text);
