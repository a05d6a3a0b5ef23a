using System.Collections.Generic;

namespace Engine.Input;

/// <summary>Reports the fingers that are down (the mouse counts as finger 0 while a button is held).</summary>
public interface ITouchSource
{
    void Poll(List<PointerSample> down);
}
