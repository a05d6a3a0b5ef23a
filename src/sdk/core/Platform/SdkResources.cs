using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Platform;
using Lumbrix.Utils.Debug;

namespace Lumbrix;

/// <summary>The SDK's packaged object templates, loaded by path.</summary>
public static class SdkResources
{
    public const string CONTENT_LUMBO_ADS = "Prefabs/DebugConsole_ContentLumboAds";

    private static readonly FrozenDictionary<string, Func<Template>> TEMPLATES = new Dictionary<string, Func<Template>>
    {
        [CONTENT_LUMBO_ADS] = () => ContentLumboAdsTemplate.Template,
    }.ToFrozenDictionary();

    /// <summary>Done from the next frame on; its template is none when nothing is packaged under the path.</summary>
    public static ResourceRequest LoadAsync(string _path)
    {
        var request = new ResourceRequest();
        MainThread.Post(() => request.Finish(TEMPLATES.TryGetValue(_path, out Func<Template>? load) ? load() : null));
        return request;
    }
}
