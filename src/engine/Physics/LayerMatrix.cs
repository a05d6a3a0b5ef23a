namespace Engine.Physics;

/// <summary>Which of the 32 object layers collide with which; all collide until told otherwise.</summary>
public sealed class LayerMatrix
{
    public const int ALL_LAYERS = ~0;

    private readonly int[] masks = new int[32];

    public LayerMatrix()
    {
        for (int i = 0; i < masks.Length; i++) masks[i] = ALL_LAYERS;
    }

    public void Ignore(int layerA, int layerB, bool ignore = true)
    {
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
    }

    public bool Collides(int layerA, int layerB) => (masks[layerA & 31] & (1 << (layerB & 31))) != 0;

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool InMask(int layer, int mask) => (mask & (1 << (layer & 31))) != 0;

    private void SetBit(int row, int column, bool on)
    {
        if (on) masks[row & 31] |= 1 << (column & 31);
        else masks[row & 31] &= ~(1 << (column & 31));
    }
}
