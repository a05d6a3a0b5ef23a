using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>One piece of a room's background, loaded only once the room reaches it.</summary>
public sealed class Background : Component
{
    public const string LOAD_PATH = "Backgrounds/";
    public const string DEFAULT_FOLDER = "Default/";
    public const string CHRISTMAS_FOLDER = "Christmas/";

    /// <summary>A left piece is needed once the room's left edge lies further left than this x.</summary>
    public float leftWidth { get; set; }

    /// <summary>A right piece is needed once the room's right edge lies further right than this x.</summary>
    public float rightWidth { get; set; }

    public SpriteRenderer? spriteRenderer { get; set; }

    /// <summary>Load again even when an image is shown.</summary>
    public bool forceReload { get; set; }

    /// <summary>The image's name inside the backgrounds folder.</summary>
    public string spriteName { get; set; } = "";

    public bool HasImage => spriteRenderer?.Sprite is not null;

    public static string PathOf(string spriteName) =>
        (MainConfig.EVENT_THEME == EventTheme.Christmas ? CHRISTMAS_FOLDER : DEFAULT_FOLDER) + LOAD_PATH + spriteName;

    public void LoadSprite()
    {
        if (spriteRenderer is null) return;
        string path = PathOf(spriteName);
        Sprite? sprite = SpriteLibrary.Load(path);
        if (sprite is null) Log.Error("Background:LoadSprite no image at {0}", path);
        spriteRenderer.Sprite = sprite;
    }
}
