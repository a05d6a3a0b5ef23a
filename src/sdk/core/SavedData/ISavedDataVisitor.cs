using System;

namespace Lumbrix;

/// <summary>What <see cref="SavedDataReader"/> finds in a saved-data file, in file order.</summary>
internal interface ISavedDataVisitor
{
    /// <summary>A list of pairs begins, or (<paramref name="_is_null"/>) the file says it has none; a later one replaces it.</summary>
    void StartList(bool _is_null);

    void StartPair();

    /// <summary>The key or value of the current pair; the text is lent for the call only. A later one replaces it.</summary>
    void Field(bool _is_key, ReadOnlySpan<char> _text, bool _is_null);
}
