using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>One trophy place on the shelf: the won trophy, or its outline while it is still to be won.</summary>
public sealed class BasketballTrophy : Behaviour
{
    /// <summary>The place's renderer and the trophy's own picture; scene data.</summary>
    public SpriteRenderer? sr { get; set; }

    /// <summary>The outline look of a trophy still to be won; scene data.</summary>
    public Sprite? trasnparentMaterial { get; set; }

    public bool isTransparent { get; private set; }

    private Sprite? trophySprite;

    public bool IsActive => !isTransparent && GameObject.ActiveSelf;

    /// <summary>Shows the won trophy.</summary>
    public void Show()
    {
        isTransparent = false;
        if (Renderer() is SpriteRenderer renderer) renderer.Sprite = trophySprite;
        GameObject.SetActive(true);
    }

    /// <summary>Shows the trophy's outline: one still needed for the next shelf reward.</summary>
    public void SetTransparent()
    {
        isTransparent = true;
        if (Renderer() is SpriteRenderer renderer && trasnparentMaterial is not null) renderer.Sprite = trasnparentMaterial;
        GameObject.SetActive(true);
    }

    // The place may be switched before its object was ever active, so its own picture is read on first use.
    private SpriteRenderer? Renderer()
    {
        sr ??= GetComponent<SpriteRenderer>();
        trophySprite ??= sr?.Sprite;
        return sr;
    }

    public void Hide()
    {
        isTransparent = false;
        GameObject.SetActive(false);
    }
}
