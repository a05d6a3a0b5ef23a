using System.Text.Json;

namespace Lumbrix;

/// <summary>The SDK's JSON reader and writer: public fields by their exact names, unknown keys ignored.</summary>
public static class SdkJson
{
    public static readonly JsonSerializerOptions OPTIONS = new() { IncludeFields = true };

    public static string Write<T>(T _record) => JsonSerializer.Serialize(_record, OPTIONS);

    /// <summary>Throws <see cref="JsonException"/> on text that is not JSON of that shape.</summary>
    public static T? Read<T>(string _text) => JsonSerializer.Deserialize<T>(_text, OPTIONS);
}
