/*
 * Builds a SavedDataParserPairs from the calls of SavedDataReader.Read, which come in the order
 * StartList, StartPair, Field; the later two rely on the list and pair begun before them.
 */
using System;
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>Keeps what the reader finds as the record the loader hands on.</summary>
internal sealed class SavedDataRecordBuilder : ISavedDataVisitor
{
    public SavedDataParserPairs record { get; } = new();

    public void StartList(bool _is_null) => record.pairs = _is_null ? null : new List<SavedDataParserPair>();

    public void StartPair() => record.pairs!.Add(new SavedDataParserPair());

    public void Field(bool _is_key, ReadOnlySpan<char> _text, bool _is_null)
    {
        SavedDataParserPair pair = record.pairs![^1];
        // The text must be copied, as the span lies over the reader's scratch buffer, which the
        // next field overwrites.
        string? text = _is_null ? null : new string(_text);
        if (_is_key) pair.k = text;
        else pair.v = text;
    }
}
