using System;
using System.IO;
using System.Text;

namespace Lumbrix;

/// <summary>Passes text on to another writer and counts its UTF-16 characters, which is how the saved file's padding is measured.</summary>
internal sealed class CharCountingWriter : TextWriter
{
    private readonly TextWriter inner;

    public CharCountingWriter(TextWriter _inner) => inner = _inner;

    public long count { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char _value)
    {
        inner.Write(_value);
        count++;
    }

    public override void Write(string? _value)
    {
        inner.Write(_value);
        count += _value?.Length ?? 0;
    }

    public override void Write(ReadOnlySpan<char> _buffer)
    {
        inner.Write(_buffer);
        count += _buffer.Length;
    }

    public override void Write(char[] _buffer, int _index, int _count) => Write(_buffer.AsSpan(_index, _count));

    public override void Flush() => inner.Flush();
}
