using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Puts its object's mesh at a chosen order among the sprites of its layer.</summary>
public sealed class MeshRenderedLayer : Behaviour
{
    public int orderInLayer { get; set; }

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>() is MeshRenderer mesh) mesh.SortingOrder = orderInLayer;
    }
}
