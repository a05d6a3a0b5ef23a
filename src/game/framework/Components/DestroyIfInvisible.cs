using Engine.Objects;

namespace Zephlings;

/// <summary>Destroys its object once no camera sees its renderer any more (a balloon floated off, a thrown coin).</summary>
public sealed class DestroyIfInvisible : Behaviour
{
    protected override void OnInvisible() => GameObject.Destroy(GameObject);
}
