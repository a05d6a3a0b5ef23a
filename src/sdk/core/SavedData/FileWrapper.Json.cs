/*
 * Turns records into JSON files and back, with the conversion on a pool task and the file access
 * in the path's queue. A routine on the component polls each stage once a frame, so callbacks
 * given here run on the main thread.
 */
using System;
using System.Collections;
using System.Threading.Tasks;

namespace Lumbrix;

public sealed partial class FileWrapper
{
    /// <summary>Writes the record as JSON; <see cref="FileTaskCode.Error"/> when it gives no JSON text.</summary>
    public static void Serialize<T>(string _path, T _record, Action<FileTaskCode> _callback) =>
        EnsureInstance().StartRoutine(SerializeRoutine(_path, _record, _callback));

    /// <summary>Reads the record from a JSON file; none when the file cannot be read or parsed.</summary>
    public static void Deserialize<T>(string _path, Action<T?> _callback) where T : class =>
        EnsureInstance().StartRoutine(DeserializeRoutine(_path, _callback));

    private static IEnumerator SerializeRoutine<T>(string _path, T _record, Action<FileTaskCode> _callback)
    {
        // The record is read on a worker thread, so the caller must leave it unchanged until the
        // callback comes.
        Task<string> convert = Task.Run(() =>
        {
            try
            {
                return SdkJson.Write(_record);
            }
            catch (Exception)
            {
                // A failed conversion becomes empty text, which ends below as Error before any
                // write is queued, so an existing file keeps its content.
                return "";
            }
        });
        while (!convert.IsCompleted) yield return null;
        string text = convert.GetAwaiter().GetResult();
        if (text.Length == 0)
        {
            _callback(FileTaskCode.Error);
            yield break;
        }
        // NotCompleted doubles as "no answer yet". An empty path is answered inside the call
        // itself, so the wait loop then ends without a frame passing.
        FileTaskCode code = FileTaskCode.NotCompleted;
        WriteFileAsync(_path, text, _code => code = _code);
        while (code == FileTaskCode.NotCompleted) yield return null;
        _callback(code);
    }

    private static IEnumerator DeserializeRoutine<T>(string _path, Action<T?> _callback) where T : class
    {
        FileTaskCode code = FileTaskCode.NotCompleted;
        string text = "";
        ReadFileAsync(_path, (_code, _text) =>
        {
            code = _code;
            text = _text;
        });
        while (code == FileTaskCode.NotCompleted) yield return null;
        // A missing file and a failed read both reach the caller as null, just like text that does
        // not parse.
        if (code != FileTaskCode.Success)
        {
            _callback(null);
            yield break;
        }
        Task<T?> parse = Task.Run(() =>
        {
            try
            {
                return SdkJson.Read<T>(text);
            }
            catch (Exception)
            {
                return null;
            }
        });
        while (!parse.IsCompleted) yield return null;
        _callback(parse.GetAwaiter().GetResult());
    }
}
