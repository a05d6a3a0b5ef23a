using Engine.Objects;

namespace Zephlings;

/// <summary>A modal window of the game, shown and closed through <see cref="PopupsManager"/>.</summary>
public abstract class PopupController : Behaviour
{
    public virtual void Close() => GameObject.SetActive(false);
}
