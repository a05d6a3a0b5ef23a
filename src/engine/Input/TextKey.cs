namespace Engine.Input;

/// <summary>Editing keys a text source reports beside typed characters.</summary>
public enum TextKey
{
    None,
    Backspace,
    Submit,
    Cancel,
    Paste,
}
