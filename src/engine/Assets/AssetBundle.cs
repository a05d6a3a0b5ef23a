/*
 * Loads a zip file whole into memory and serves its entries as byte arrays by name.
 * LoadFromFileAsync hands back a request at once, while a pool thread runs Read and passes the
 * outcome to the request's Finish. The zip is closed again before the bundle is handed over, so
 * later lookups don't touch the disk.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Threading.Tasks;

namespace Engine.Assets;

/// <summary>Assets shipped together in one zip file, each read by its name inside it.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> assets;

    private AssetBundle(string name, Dictionary<string, byte[]> assets)
    {
        Name = name;
        this.assets = assets;
    }

    public string Name { get; }

    public IEnumerable<string> GetAllAssetNames() => assets.Keys;

    /// <summary>
    /// Returns the stored array itself, so a caller that writes to it changes what later loads of
    /// that name see.
    /// </summary>
    public byte[]? LoadAsset(string assetName) => assets.TryGetValue(assetName, out byte[]? bytes) ? bytes : null;

    /// <summary>Reads the bundle in the background; a missing or broken file loads as none.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var request = new AssetBundleCreateRequest();
        _ = Task.Run(() => request.Finish(Read(path)));
        return request;
    }

    private static AssetBundle? Read(string path)
    {
        try
        {
            using ZipArchive zip = ZipFile.OpenRead(path);
            var assets = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (ZipArchiveEntry entry in zip.Entries)
            {
                // Names ending in a slash are folder entries and carry no asset.
                if (entry.FullName.EndsWith('/')) continue;
                using Stream stream = entry.Open();
                using var memory = new MemoryStream();
                stream.CopyTo(memory);
                // Keys are full paths inside the zip and case-sensitive; when a name repeats, the
                // last entry wins.
                assets[entry.FullName] = memory.ToArray();
            }
            return new AssetBundle(Path.GetFileName(path), assets);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Platform.Log.Warning("AssetBundle: could not read '{0}': {1}", path, e.Message);
            return null;
        }
    }
}
