using Engine.Objects;

namespace Lumbrix;

/// <summary>A packaged template being loaded; poll <see cref="isDone"/>.</summary>
public sealed class ResourceRequest
{
    public bool isDone { get; private set; }

    /// <summary>The template once done; none when nothing is packaged under the path.</summary>
    public Template? asset { get; private set; }

    internal void Finish(Template? _asset)
    {
        asset = _asset;
        isDone = true;
    }
}
