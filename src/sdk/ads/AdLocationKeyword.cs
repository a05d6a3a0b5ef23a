using System;

namespace Lumbrix;

/// <summary>The name of a place in the game where an ad can be shown; two keywords with the same text are the same place.</summary>
public sealed class AdLocationKeyword : IEquatable<AdLocationKeyword>
{
    public AdLocationKeyword(string _keyword) => keyword = _keyword;

    public string keyword { get; }

    public string getKeyword() => keyword;

    public bool Equals(AdLocationKeyword? _other) => _other is not null && _other.keyword == keyword;

    public override bool Equals(object? _other) => Equals(_other as AdLocationKeyword);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(keyword);

    public override string ToString() => keyword;
}
