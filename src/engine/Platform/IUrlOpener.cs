using System.Collections.Generic;

namespace Engine.Platform;

/// <summary>Opens an address in the user's browser.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Opens nothing; keeps what was asked, for headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url) => opened.Add(url);
}
