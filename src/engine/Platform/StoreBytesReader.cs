using System;

namespace Engine.Platform;

/// <summary>Reads what it needs from a store file's bytes, which are valid only during the call.</summary>
public delegate T StoreBytesReader<out T>(ReadOnlySpan<byte> bytes);
