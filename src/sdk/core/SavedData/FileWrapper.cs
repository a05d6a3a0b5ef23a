using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Whole-file reads, writes and appends on worker tasks, one after another per file and in parallel across files.
/// Requests are made and answered on the main thread; the answers come from routines on the running component.
/// </summary>
public sealed partial class FileWrapper : Behaviour
{
    private static readonly RunState<RunValues> run = new();

    public const string OBJECT_NAME = "FileWrapper";

    public delegate void OnFileSavedCallback(FileTaskCode _code);

    public delegate void OnFileReadCallback(FileTaskCode _code, string _text);

    public static FileWrapper? instance
    {
        get => run.Value.instance;
        private set => run.Value.instance = value;
    }

    /// <summary>Creates the component, kept across scene loads, unless one is running.</summary>
    public static FileWrapper EnsureInstance()
    {
        if (instance == null) new GameObject(OBJECT_NAME).AddComponent<FileWrapper>();
        return instance!;
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        GameObject.KeepAcrossLoads(GameObject);
    }

    public static void ReadFileAsync(string _path, OnFileReadCallback _callback)
    {
        if (string.IsNullOrEmpty(_path))
        {
            _callback(FileTaskCode.FileNotFound, "");
            return;
        }
        var data = new FileData(_path, _callback);
        Run(data, () => Read(data));
    }

    public static void WriteFileAsync(string _path, string _contents, OnFileSavedCallback? _callback = null) =>
        Save(_path, _contents, _callback, static data => AtomicFile.WriteAllText(data.path, data.contents));

    /// <summary>The old text and the new are written together, so a failed append leaves the file as it was.</summary>
    public static void AppendFileAsync(string _path, string _contents, OnFileSavedCallback? _callback = null) =>
        Save(_path, _contents, _callback, static data =>
            AtomicFile.WriteAllText(data.path, (File.Exists(data.path) ? ReadText(data.path) : "") + data.contents));

    private static void Save(string _path, string _contents, OnFileSavedCallback? _callback, Action<FileData> _write)
    {
        if (string.IsNullOrEmpty(_path))
        {
            _callback?.Invoke(FileTaskCode.FileNotFound);
            return;
        }
        var data = new FileData(_path, _contents, _callback);
        Run(data, () =>
        {
            try
            {
                _write(data);
                data.code = FileTaskCode.Success;
            }
            catch (Exception)
            {
                data.code = FileTaskCode.Error;
            }
        });
    }

    private static void Read(FileData _data)
    {
        try
        {
            if (!File.Exists(_data.path))
            {
                _data.code = FileTaskCode.FileNotFound;
                return;
            }
            _data.contents = ReadText(_data.path);
            _data.code = FileTaskCode.Success;
        }
        catch (Exception)
        {
            _data.code = FileTaskCode.Error;
        }
    }

    /// <summary>
    /// The text of a file read through the store's guard (a pipe would hold the read for ever, a device fill the
    /// memory), its encoding told by a byte order mark as a plain read tells it.
    /// </summary>
    private static string ReadText(string _path)
    {
        using var reader = new StreamReader(new MemoryStream(StoreFile.ReadAllBytes(_path)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A path the platform rejects answers at once, as no task can ever run on it.</summary>
    private static void Run(FileData _data, Action _work)
    {
        string? key = TryNormalizePath(_data.path);
        if (key is null)
        {
            _data.code = FileTaskCode.Error;
            Answer(_data);
            return;
        }
        var task = new Task(_work);
        EnsureInstance().StartRoutine(Report(task, _data, key));
    }

    private static IEnumerator Report(Task _task, FileData _data, string _key)
    {
        AddTaskToList(_task, _key);
        while (!_task.IsCompleted) yield return null;
        Answer(_data);
    }

    private static void Answer(FileData _data)
    {
        if (_data.read_callback is not null)
            _data.read_callback(_data.code, _data.code == FileTaskCode.Success ? _data.contents : "");
        else
            _data.write_callback?.Invoke(_data.code);
    }

    private sealed class RunValues
    {
        public FileWrapper? instance;
        public readonly Dictionary<string, Queue<Task>> pending_operations = new();
    }
}
