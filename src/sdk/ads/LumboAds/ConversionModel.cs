using System;
using System.Collections.Generic;
using System.Text.Json;

namespace Lumbrix;

/// <summary>The own ad service's conversion model, read from the native side's JSON text.</summary>
public sealed class ConversionModel
{
    private static readonly JsonSerializerOptions INDENTED = new(SdkJson.OPTIONS) { WriteIndented = true };

    public string name = "";
    public string keyword = "";
    public string ad_type = "";
    public List<ConversionLevel> levels = new();

    /// <summary>The model of the text, or none when the text is not one.</summary>
    public static ConversionModel? FromJson(string? _json)
    {
        if (string.IsNullOrWhiteSpace(_json)) return null;
        try
        {
            return JsonSerializer.Deserialize<ConversionModel>(_json, SdkJson.OPTIONS);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    public override string ToString() => JsonSerializer.Serialize(this, INDENTED);
}
