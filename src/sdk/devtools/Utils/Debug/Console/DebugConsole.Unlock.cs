using System;
using System.Security.Cryptography;
using System.Text;

namespace Lumbrix.Utils.Debug.Console;

public sealed partial class DebugConsole
{
    public const int KEY_LENGTH = 128;

    public void Show()
    {
        if (console_active) return;
        SetWindow(true);
        console_active = true;
        SavedData.SetInt(KEY_SAVED_STATE, 1);
    }

    /// <summary>Hides everything and starts the count again; also the "close" command (its text is ignored).</summary>
    public void Close(string _text)
    {
        closing = true;
        try
        {
            ActionButton.Reset();
            console_active = false;
            input_active = false;
            // Typing that was under way goes with the field, so closing on time never submits it.
            input_field?.SetTextWithoutNotify("");
            SetWindow(false);
            input?.SetActive(false);
            SavedData.SetInt(KEY_SAVED_STATE, 0);
        }
        finally
        {
            closing = false;
        }
    }

    public void ShowUnlockField()
    {
        if (!input_active) input?.SetActive(true);
    }

    public void TryShow()
    {
        if (input_active || ActionButton.actions_couted < CLICK_THRESHOLD) return;
        ActionButton.Reset();
        ShowUnlockField();
        input_active = true;
        input_timeout = INPUT_ACTIVATION_LIMIT;
    }

    /// <summary>The field's end of edit: a command while shown; the pass phrase, a locked command or nothing while hidden.</summary>
    public void onInputFieldChange(string _entered_text)
    {
        if (closing) return;
        input_field?.SetTextWithoutNotify("");
        string word = CommandWord(_entered_text);
        if (console_active)
        {
            // The phrase, whole or as the first word, is never written to the log, which can be exported.
            if (word.Length == 0 || MatchesKey(_entered_text) || MatchesKey(word)) return;
            if (command_list.TryGetValue(word, out DebugConsoleCommand? command)) command.commandCallback(_entered_text);
            else AddToLogs("Command '" + word + "' not found, use 'help' to get all commands");
            return;
        }
        if (MatchesKey(_entered_text)) Show();
        else if (locked_command_list.TryGetValue(word, out DebugConsoleCommand? locked)) locked.commandCallback(_entered_text);
        else Close(_entered_text);
    }

    public static string CommandWord(string _text)
    {
        int space = _text.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? _text : _text[..space];
    }

    /// <summary>SHA-512 of the UTF-8 bytes, as 128 lower-case hexadecimal digits.</summary>
    public static string computeHash(string _data) => Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(_data)));

    public static bool IsWellFormedKey(string _key)
    {
        if (_key.Length != KEY_LENGTH) return false;
        foreach (char c in _key)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }

    /// <summary>Compared in fixed time; a missing or malformed key matches nothing.</summary>
    public static bool MatchesKey(string _text)
    {
        string key = KEY;
        if (!IsWellFormedKey(key)) return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(computeHash(_text)), Encoding.ASCII.GetBytes(key));
    }
}
