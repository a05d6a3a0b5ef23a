using System;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Engine.Platform;

namespace Lumbrix;

public static partial class SavedData
{
    private static ReadOnlySpan<byte> UTF8_BYTE_ORDER_MARK => [0xEF, 0xBB, 0xBF];

    /// <summary>The main file, else the temporary one, else the backup: the first that parses; else no pairs.</summary>
    public static SavedDataParserPairs GetSavedData()
    {
        foreach (string name in new[] { SAVED_DATA_FILE, SAVED_DATA_FILE_TEMP, SAVED_DATA_FILE_BACKUP })
        {
            SavedDataParserPairs? record = ReadSavedData(DataFolder.File(name));
            if (record is not null) return record;
        }
        return new SavedDataParserPairs();
    }

    /// <summary>None for a missing file (silently) or one that does not parse (reported).</summary>
    public static SavedDataParserPairs? ReadSavedData(string _path)
    {
        if (!File.Exists(_path)) return null;
        try
        {
            return Parse(StoreFile.ReadAllText(_path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            string message = "SavedData::GetSavedData: Failed To read " + _path + " " + e.Message;
            Log.Error(message);
            SendError(message);
            return null;
        }
    }

    /// <summary>True when the file exists and parses as a saved-data record. Runs on the writer's worker.</summary>
    public static bool IsJsonFileValid(string _path)
    {
        if (!File.Exists(_path))
        {
            const string MISSING = "SavedData::IsJsonFileValid: saved data doesn't exists";
            Log.Error(MISSING);
            SendError(MISSING);
            return false;
        }
        try
        {
            CheckFile(_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            string message = "SavedData::IsJsonFileValid: " + e.Message;
            Log.Error(message);
            SendError(message);
            return false;
        }
    }

    /// <summary>Whether a file reads as a saved-data record, without reporting; for the writer's own checks.</summary>
    private static bool ParsesAsSavedData(string _path)
    {
        try
        {
            CheckFile(_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads a file for the writer's checks by the same rules as the loader, from a pooled buffer and without
    /// making its texts: nothing of it is kept.
    /// </summary>
    private static void CheckFile(string _path) => StoreFile.ReadPooled(_path, CheckBytes);

    /// <summary>
    /// A leading byte order mark is passed over; bytes that are not plain UTF-8 (the writer never makes them) are
    /// read as their decoded text, as the loader reads them.
    /// </summary>
    private static bool CheckBytes(ReadOnlySpan<byte> _bytes)
    {
        if (_bytes.StartsWith(UTF8_BYTE_ORDER_MARK)) _bytes = _bytes[UTF8_BYTE_ORDER_MARK.Length..];
        if (!Utf8.IsValid(_bytes))
        {
            Parse(Encoding.UTF8.GetString(_bytes));
            return true;
        }
        var discard = new DiscardingVisitor();
        SavedDataReader.Read(_bytes, ref discard);
        return true;
    }

    private static SavedDataParserPairs Parse(string _text)
    {
        var builder = new SavedDataRecordBuilder();
        SavedDataReader.Read(Encoding.UTF8.GetBytes(_text), ref builder);
        return builder.record;
    }

    private struct DiscardingVisitor : ISavedDataVisitor
    {
        public readonly void StartList(bool _is_null) { }

        public readonly void StartPair() { }

        public readonly void Field(bool _is_key, ReadOnlySpan<char> _text, bool _is_null) { }
    }
}
