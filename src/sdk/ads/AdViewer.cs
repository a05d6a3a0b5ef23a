using System;

namespace Lumbrix;

/// <summary>The game's ad calls. No ad network is wired in yet, so no ad is ever shown and every call completes at once.</summary>
public static class AdViewer
{
    /// <summary>The between-scene ad from <paramref name="_from_scene"/> to <paramref name="_to_scene"/>.</summary>
    public static void PlayAdInterstitial(Action _on_complete, string _from_scene, string _to_scene) => _on_complete();
}
