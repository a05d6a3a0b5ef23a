using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// A paint stamp is drawn into the canvas in the frame it is made, and the canvas keeps it; from its first own
/// frame on it only waits out its life unseen, so the draw cameras do not paint it over again.
/// </summary>
public sealed class PaintStamp : Behaviour
{
    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>() is MeshRenderer renderer) renderer.Enabled = false;
    }
}
