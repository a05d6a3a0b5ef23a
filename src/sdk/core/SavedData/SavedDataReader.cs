using System;
using System.Buffers;
using System.Text.Json;

namespace Lumbrix;

/// <summary>
/// The rules of the saved-data file, read forward over its UTF-8 bytes: one object whose "pairs" is a list of
/// objects with text (or null) "k" and "v"; other names anywhere are passed over, a name given twice keeps its
/// last value, and nothing but white space may follow. What is found goes to a visitor, so a check that the file
/// reads back needs no copy of its texts.
/// </summary>
internal static class SavedDataReader
{
    private const string PAIRS = "pairs";
    private const string KEY = "k";
    private const string VALUE = "v";

    /// <summary>Throws a <see cref="JsonException"/> at the first thing the rules refuse.</summary>
    public static void Read<TVisitor>(ReadOnlySpan<byte> _utf8, ref TVisitor _visitor) where TVisitor : ISavedDataVisitor
    {
        var reader = new Utf8JsonReader(_utf8);
        char[] scratch = ArrayPool<char>.Shared.Rent(256);
        try
        {
            if (!reader.Read()) throw new JsonException("The saved data is empty.");
            if (reader.TokenType == JsonTokenType.Null) throw new JsonException("The saved data is not an object.");
            Expect(ref reader, JsonTokenType.StartObject);
            while (NextName(ref reader))
            {
                if (!reader.ValueTextEquals(PAIRS))
                {
                    reader.Skip();
                    continue;
                }
                reader.Read();
                if (reader.TokenType == JsonTokenType.Null)
                {
                    _visitor.StartList(_is_null: true);
                    continue;
                }
                Expect(ref reader, JsonTokenType.StartArray);
                _visitor.StartList(_is_null: false);
                ReadPairs(ref reader, ref _visitor, ref scratch);
            }
            if (reader.Read()) throw new JsonException("The saved data goes on after its object.");
        }
        finally
        {
            ArrayPool<char>.Shared.Return(scratch);
        }
    }

    private static void ReadPairs<TVisitor>(ref Utf8JsonReader _reader, ref TVisitor _visitor, ref char[] _scratch)
        where TVisitor : ISavedDataVisitor
    {
        while (_reader.Read() && _reader.TokenType != JsonTokenType.EndArray)
        {
            if (_reader.TokenType == JsonTokenType.Null) throw new JsonException("The saved data holds an entry that is not a pair.");
            Expect(ref _reader, JsonTokenType.StartObject);
            _visitor.StartPair();
            while (NextName(ref _reader))
            {
                bool isKey = _reader.ValueTextEquals(KEY);
                if (!isKey && !_reader.ValueTextEquals(VALUE))
                {
                    _reader.Skip();
                    continue;
                }
                _reader.Read();
                if (_reader.TokenType == JsonTokenType.Null)
                {
                    _visitor.Field(isKey, default, _is_null: true);
                    continue;
                }
                Expect(ref _reader, JsonTokenType.String);
                _visitor.Field(isKey, Unescaped(ref _reader, ref _scratch), _is_null: false);
            }
        }
    }

    /// <summary>Moves to the next name of the object being read; false at its end.</summary>
    private static bool NextName(ref Utf8JsonReader _reader)
    {
        _reader.Read();
        return _reader.TokenType == JsonTokenType.PropertyName;
    }

    /// <summary>
    /// The text of the string token, unescaped into the scratch buffer (grown when short). Its UTF-8 and escapes are
    /// checked as reading it as a string checks them.
    /// </summary>
    private static ReadOnlySpan<char> Unescaped(ref Utf8JsonReader _reader, ref char[] _scratch)
    {
        int most = _reader.ValueSpan.Length;
        if (_scratch.Length < most)
        {
            ArrayPool<char>.Shared.Return(_scratch);
            _scratch = ArrayPool<char>.Shared.Rent(most);
        }
        try
        {
            return _scratch.AsSpan(0, _reader.CopyString(_scratch));
        }
        catch (InvalidOperationException e)
        {
            throw new JsonException(e.Message, e);
        }
    }

    private static void Expect(ref Utf8JsonReader _reader, JsonTokenType _token)
    {
        if (_reader.TokenType != _token)
            throw new JsonException($"The saved data holds {_reader.TokenType} where {_token} belongs (byte {_reader.TokenStartIndex}).");
    }
}
