using System.Collections.Generic;

namespace Engine.Input;

/// <summary>Reports what was typed since the last frame: the keyboard in the window, injected text in tests.</summary>
public interface ITextInputSource
{
    void Poll(List<TextInputEvent> typed);
}
