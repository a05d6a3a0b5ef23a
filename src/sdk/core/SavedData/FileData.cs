namespace Lumbrix;

/// <summary>One file task: its path, the text written or read, and its result. The worker fills it; the main thread reads it once it has ended.</summary>
public sealed class FileData
{
    public FileData(string _path, string _contents, FileWrapper.OnFileSavedCallback? _write_callback)
    {
        path = _path;
        contents = _contents;
        write_callback = _write_callback;
    }

    public FileData(string _path, FileWrapper.OnFileReadCallback _read_callback)
    {
        path = _path;
        contents = "";
        read_callback = _read_callback;
    }

    public string path { get; }

    public string contents { get; internal set; }

    public FileTaskCode code { get; internal set; }

    public FileWrapper.OnFileSavedCallback? write_callback { get; }

    public FileWrapper.OnFileReadCallback? read_callback { get; }
}
