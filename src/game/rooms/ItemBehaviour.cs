using Engine.Objects;

namespace Zephlings;

/// <summary>
/// Base of the items the player drags out of the room's interface onto the room (food box, milk bottle, boombox).
/// The room interface shows, hides and cancels them through these hooks.
/// </summary>
public abstract class ItemBehaviour : Behaviour
{
    /// <summary>Ends a drag or press in progress; the item goes home.</summary>
    public virtual void CancelInteraction()
    {
    }

    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>Shows the item once its own delay has passed.</summary>
    public virtual void ShowWithDelay() => GameObject.SetActive(true);

    /// <summary>The boombox decides for itself whether it shows.</summary>
    public virtual void TryShowBoombox()
    {
    }

    /// <summary>Releases the item's own assets before a scene change.</summary>
    public virtual System.Collections.IEnumerator UnloadAssets()
    {
        yield break;
    }
}
