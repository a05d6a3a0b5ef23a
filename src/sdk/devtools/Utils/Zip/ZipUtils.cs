/*
 * Packs a folder into a zip file and unpacks archives, turning the failures named in each catch
 * into a logged false. The path overload of Extract opens the file and hands its stream to the
 * other overload, which works in two passes: it checks the limits and resolves each entry through
 * Target, and only then touches the disk. Target refuses a name by throwing InvalidDataException,
 * which the stream overload catches. No state is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix.Utils;

/// <summary>
/// Standard zip archives of a folder. Extraction takes entry by entry only what stays inside the destination:
/// rooted names, "..", paths leading out and excluded fragments are refused, and so is an archive over the count or
/// size limits; a refused archive writes nothing.
/// </summary>
public static class ZipUtils
{
    public const int MAX_ENTRIES = 10000;
    public const long MAX_TOTAL_BYTES = 512L * 1024 * 1024;

    public static bool Zip(string _source_folder_path, string _destination_zip_path, CompressionLevel _level = CompressionLevel.SmallestSize,
        bool _include_base_directory = false)
    {
        try
        {
            // CreateFromDirectory throws an IOException when the destination file already exists,
            // so zipping onto an old archive returns false.
            ZipFile.CreateFromDirectory(_source_folder_path, _destination_zip_path, _level, _include_base_directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("ZipUtils::Zip, Failed zipping folder with message: " + e.Message);
            Isolation.Record(typeof(ZipUtils), nameof(Zip), e);
            return false;
        }
    }

    public static bool Extract(string _archive_path, string _destination_folder, IReadOnlyList<string>? _excluded = null)
    {
        try
        {
            using FileStream stream = File.OpenRead(_archive_path);
            // A damaged or refused archive comes back from here as a plain false; the catch below
            // serves failures to open the file.
            return Extract(stream, _destination_folder, _excluded);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("ZipUtils::Extract, Failed unzipping archive with message: " + e.Message);
            Isolation.Record(typeof(ZipUtils), nameof(Extract), e);
            return false;
        }
    }

    public static bool Extract(Stream _stream, string _destination_folder, IReadOnlyList<string>? _excluded = null)
    {
        try
        {
            // Disposing the archive closes _stream too, so the caller can't read on from it.
            using var archive = new ZipArchive(_stream, ZipArchiveMode.Read);
            // The one trailing separator makes the prefix test in Target stop at a folder
            // boundary: with "/data/out/" as root, "/data/out2/x" doesn't match.
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(_destination_folder)) + Path.DirectorySeparatorChar;
            var targets = new List<(ZipArchiveEntry entry, string path)>();
            long total = 0;
            if (archive.Entries.Count > MAX_ENTRIES) throw new InvalidDataException("the archive holds more than " + MAX_ENTRIES + " entries");
            foreach (ZipArchiveEntry entry in archive.Entries)
            {
                total += entry.Length;
                if (total > MAX_TOTAL_BYTES) throw new InvalidDataException("the archive unpacks to more than " + MAX_TOTAL_BYTES + " bytes");
                targets.Add((entry, Target(entry.FullName, root, _excluded)));
            }
            // Starts only once each entry has passed, so a bad last entry can't leave the earlier
            // ones on disk. Writing inside the first loop would break that.
            foreach ((ZipArchiveEntry entry, string path) in targets)
            {
                if (entry.FullName.EndsWith('/'))
                {
                    Directory.CreateDirectory(path);
                    continue;
                }
                // An archive need not list its folders, and ExtractToFile doesn't create them.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Overwrites a file already there; of two entries with one path, the later wins.
                entry.ExtractToFile(path, true);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            // InvalidDataException is no IOException, so the filter names it for refusals, limits
            // and streams that are no zip.
            Log.Error("ZipUtils::Extract, Failed unzipping archive with message: " + e.Message);
            return false;
        }
    }

    /// <summary>Where an entry goes, or why it may not go anywhere.</summary>
    private static string Target(string _name, string _root, IReadOnlyList<string>? _excluded)
    {
        // Backslashes count as separators on each platform, so "docs\..\x" is split into "docs",
        // ".." and "x" and refused, even though it would end up inside.
        string name = _name.Replace('\\', '/');
        // The colon test catches drive names such as "C:x" where the platform doesn't call them
        // rooted.
        if (name.Length == 0 || name.StartsWith('/') || Path.IsPathRooted(name) || name.Contains(':'))
            throw new InvalidDataException("the entry '" + Log.Clip(_name) + "' is rooted");
        foreach (string part in name.Split('/'))
            if (part == "..") throw new InvalidDataException("the entry '" + Log.Clip(_name) + "' climbs out of its folder");
        // Fragments match anywhere in the name, case-sensitively and with forward slashes: "tmp"
        // also hits "a/tmpfile.txt". One hit refuses the whole archive, not just the entry.
        if (_excluded != null)
            foreach (string fragment in _excluded)
                if (name.Contains(fragment, StringComparison.Ordinal)) throw new InvalidDataException("the entry '" + Log.Clip(_name) + "' is excluded");
        string path = Path.GetFullPath(Path.Combine(_root, name));
        // The second test lets through a path that is the destination itself, which lacks the
        // trailing separator.
        if (!path.StartsWith(_root, StringComparison.Ordinal) && path + Path.DirectorySeparatorChar != _root)
            throw new InvalidDataException("the entry '" + Log.Clip(_name) + "' lies outside the destination");
        return path;
    }
}
