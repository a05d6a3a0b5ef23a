using System.Collections;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The pieces of a room's background, left and right, each loaded once the room's extent reaches it; and the
/// renderer groups that effects tint.
/// </summary>
public sealed class BackgroundLoader : Behaviour
{
    private bool unloadingInProgress;

    public List<Background> leftSideBackgrounds { get; set; } = new();

    public List<Background> rightSideBackgrounds { get; set; } = new();

    public List<BackgroundRenderers> otherBackgrounds { get; set; } = new();

    public bool AssetsUnloaded { get; set; }

    /// <summary>Loads the pieces the room's edges now reach; pieces are never dropped here, so a shrinking room keeps them.</summary>
    public void CheckForLoad(float leftWidth, float rightWidth)
    {
        foreach (Background piece in leftSideBackgrounds)
        {
            if (leftWidth < piece.leftWidth) Load(piece);
        }
        foreach (Background piece in rightSideBackgrounds)
        {
            if (rightWidth > piece.rightWidth) Load(piece);
        }
    }

    /// <summary>
    /// For <see cref="BackgroundType.Main"/> every piece's renderer and then the main group's, always true. For another
    /// type that group's own list, or false with an empty list.
    /// </summary>
    public bool TryGetSpriteRenderers(BackgroundType type, out List<SpriteRenderer> renderers)
    {
        renderers = new List<SpriteRenderer>();
        if (type == BackgroundType.Main)
        {
            foreach (Background piece in leftSideBackgrounds) AddRenderer(renderers, piece);
            foreach (Background piece in rightSideBackgrounds) AddRenderer(renderers, piece);
            BackgroundRenderers? main = otherBackgrounds.Find(b => b.type == BackgroundType.Main);
            if (main is not null) renderers.AddRange(main.renderers);
            return true;
        }
        BackgroundRenderers? group = otherBackgrounds.Find(b => b.type == type);
        if (group is null) return false;
        renderers = group.renderers;
        return true;
    }

    /// <summary>Drops every piece's image and releases what nothing holds any more; once only.</summary>
    public void UnloadAllBackgrounds()
    {
        if (unloadingInProgress || AssetsUnloaded) return;
        foreach (Background piece in leftSideBackgrounds) Clear(piece);
        foreach (Background piece in rightSideBackgrounds) Clear(piece);
        StartRoutine(Unload());
    }

    private static void Load(Background piece)
    {
        if (piece.HasImage && !piece.forceReload) return;
        piece.forceReload = false;
        piece.LoadSprite();
    }

    private static void AddRenderer(List<SpriteRenderer> renderers, Background piece)
    {
        if (piece.spriteRenderer is not null) renderers.Add(piece.spriteRenderer);
    }

    private static void Clear(Background piece)
    {
        if (piece.spriteRenderer is not null) piece.spriteRenderer.Sprite = null;
    }

    private IEnumerator Unload()
    {
        unloadingInProgress = true;
        yield return SpriteLibrary.UnloadUnusedAssets();
        AssetsUnloaded = true;
        unloadingInProgress = false;
    }
}
