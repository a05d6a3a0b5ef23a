namespace Zephlings;

public static partial class TextureScale
{
    /// <summary>One thread's destination rows, <see cref="end"/> excluded.</summary>
    public readonly record struct ThreadData(int start, int end);
}
