namespace Engine.Assets;

/// <summary>A bundle being read; poll <see cref="IsDone"/>.</summary>
public sealed class AssetBundleCreateRequest
{
    private volatile bool done;
    private AssetBundle? bundle;

    public bool IsDone => done;

    /// <summary>The bundle once done; none when it could not be read.</summary>
    public AssetBundle? Bundle => done ? bundle : null;

    internal void Finish(AssetBundle? loaded)
    {
        bundle = loaded;
        done = true;
    }
}
