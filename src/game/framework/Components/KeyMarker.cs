using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>The key a shop button asks for: the portal's or the hair colouring's.</summary>
public sealed class KeyMarker : Behaviour
{
    public Image? keyImage { get; set; }
    public Sprite? portalKey { get; set; }
    public Sprite? hairColoringKey { get; set; }

    /// <summary>A value outside the known keys leaves the picture as it is.</summary>
    public void SetKeyType(KeyType key)
    {
        if (keyImage is null) return;
        switch (key)
        {
            case KeyType.Portal:
                keyImage.Sprite = portalKey;
                break;
            case KeyType.HairColoring:
                keyImage.Sprite = hairColoringKey;
                break;
            case KeyType.None:
                keyImage.Sprite = null;
                break;
        }
    }

    public void SetAlpha(float value)
    {
        if (keyImage is not null) keyImage.Color = keyImage.Color.WithAlpha(value);
    }
}
