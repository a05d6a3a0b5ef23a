namespace Lumbrix.Utils.Debug.Console;

/// <summary>One registered command: the first word that calls it, what "help" says of it, and its callback.</summary>
public sealed class DebugConsoleCommand
{
    /// <summary>Receives the whole entered text, command word included.</summary>
    public delegate void CommandCallback(string _text);

    public DebugConsoleCommand(string _command, string _description, CommandCallback _callback)
    {
        command = _command;
        description = _description;
        commandCallback = _callback;
    }

    public string command { get; }
    public string description { get; }
    public CommandCallback commandCallback { get; }
}
