namespace Zephlings;

/// <summary>
/// The saved "LastTime", written in two forms (see <see cref="LastTimeRecord"/>). Any text reads as a moment (an
/// unreadable one as now), and the room writes it again every second, so nothing is repaired on reading.
/// </summary>
public sealed class LastTimeValue : SavedValue
{
    public LastTimeValue(string key) : base(key, SavedStore.SavedData)
    {
    }

    /// <summary>The stored text; empty when absent.</summary>
    public string Stored => Text ?? "";

    public void Write(string text) => WriteText(text);

    public override void Read() => LastTimeRecord.Read();

    public override bool HoldsValid() => true;
}
