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
            ParseFile(_path);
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
            ParseFile(_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The record of a file, for the writer's checks: bytes that are plain UTF-8 (as the writer writes) parse
    /// straight from a pooled buffer, as no text of the whole file is needed; others are decoded as text first.
    /// </summary>
    private static SavedDataParserPairs ParseFile(string _path) => StoreFile.ReadPooled(_path, ParseBytes);

    private static SavedDataParserPairs ParseBytes(ReadOnlySpan<byte> _bytes)
    {
        if (_bytes.StartsWith(UTF8_BYTE_ORDER_MARK)) _bytes = _bytes[UTF8_BYTE_ORDER_MARK.Length..];
        if (!Utf8.IsValid(_bytes)) return Parse(Encoding.UTF8.GetString(_bytes));
        return Checked(JsonSerializer.Deserialize<SavedDataParserPairs>(_bytes, PARSER_OPTIONS));
    }

    private static SavedDataParserPairs Parse(string _text) =>
        Checked(JsonSerializer.Deserialize<SavedDataParserPairs>(_text, PARSER_OPTIONS));

    private static SavedDataParserPairs Checked(SavedDataParserPairs? _record)
    {
        SavedDataParserPairs record = _record ?? throw new JsonException("The saved data is not an object.");
        if (record.pairs is not null && record.pairs.Contains(null!))
            throw new JsonException("The saved data holds an entry that is not a pair.");
        return record;
    }
}
