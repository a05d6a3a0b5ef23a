using System;
using System.Collections.Concurrent;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Painted pictures that depend on their key alone, painted on first use and kept for the process like the sound
/// clips: nothing draws on them afterwards, so every scene, every copy of a template and every host shares them.
/// </summary>
public static class PictureCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> pictures = new();

    public static Sprite Once(string key, Func<Sprite> paint) => pictures.GetOrAdd(key, _ => new Lazy<Sprite>(paint)).Value;
}
