using Engine.Objects;

namespace Engine.Widgets;

/// <summary>Fades, disables or lets touches through a whole branch of the interface at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons and other controls below ignore touches.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches pass through everything below as if it were not there.</summary>
    public bool BlocksTouches { get; set; } = true;

    /// <summary>Ignores the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether controls on <paramref name="obj"/> may react, from every group on it and above.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
