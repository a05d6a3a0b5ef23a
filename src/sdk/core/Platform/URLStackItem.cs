namespace Lumbrix;

/// <summary>A hit built while the analytics client waits for the configuration, and how long it has waited.</summary>
public sealed class URLStackItem
{
    public URLStackItem(string _url) => url = _url;

    /// <summary>The whole hit address, placeholders included.</summary>
    public string url { get; }

    /// <summary>Milliseconds spent in the queue.</summary>
    public double time { get; internal set; }
}
