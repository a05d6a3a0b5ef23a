namespace Lumbrix;

/// <summary>What the configuration server says about the application and the request.</summary>
public sealed class AppConfigInfo
{
    public string bundle_id = "";
    public string title = "";
    public string updated = "";
    public string updated_readable = "";
    public string production_app_id = "";
    public string app_version = "";
    public string platform = "";

    /// <summary>Two-letter country of the request; "XX" when the packaged copy is installed.</summary>
    public string country = "";
}
