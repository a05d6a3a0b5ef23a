/*
 * Loads one sprite, chosen by theme, and shares it among the listed renderers; the list and paths
 * must be filled before creation, or the load method called again.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Gives its renderers the packaged sprite of the build's theme when it is created.</summary>
public sealed class ThemeBasedSprite : Behaviour
{
    public List<SpriteRenderer> renderers { get; } = new();
    public string pathToDefaultSprite { get; set; } = "";
    public string pathToChristmasSprite { get; set; } = "";

    public void LoadSpritesBasedOnTheme()
    {
        if (renderers.Count == 0) return;
        // Every theme but Christmas takes the default path; a null result is still assigned below,
        // replacing each renderer's sprite.
        Sprite? sprite = SpriteLibrary.Load(MainConfig.EVENT_THEME == EventTheme.Christmas ? pathToChristmasSprite : pathToDefaultSprite);
        foreach (SpriteRenderer renderer in renderers) renderer.Sprite = sprite;
    }

    protected override void OnCreate() => LoadSpritesBasedOnTheme();
}
