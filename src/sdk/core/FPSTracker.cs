namespace Lumbrix;

/// <summary>The per-minute frame-rate sampler, owned and ticked by the SDK root.</summary>
public sealed class FPSTracker
{
    public void Init() { }

    public void Tick() { }
}
