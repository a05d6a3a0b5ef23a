/*
 * Pairs a report's text with its severity; the code raising it picks only the severity, and the
 * text colour follows from that.
 */
using Engine.Rendering;

namespace Lumbrix.SavedDataManager;

public static partial class GameSnapshotController
{
    /// <summary>A report for the saved-data tab's info line.</summary>
    public readonly record struct Message(string text, Message.Type type)
    {
        public enum Type
        {
            Info = 0,
            Success = 1,
            Warning = 2,
            Error = 3,
        }

        /// <summary>
        /// Info, like a value outside the enum, reaches the last arm and gives white.
        /// </summary>
        public Color GetTextColor() => type switch
        {
            Type.Success => Color.Green,
            Type.Warning => Color.Yellow,
            Type.Error => Color.Red,
            _ => Color.White,
        };
    }
}
