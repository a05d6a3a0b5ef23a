using Engine.Objects;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>The holder of the unlock and command field; shown while the field may be used.</summary>
public sealed class Input : Behaviour
{
    public void SetActive(bool _active) => GameObject.SetActive(_active);
}
