namespace Zephlings;

/// <summary>A world object that reacts to fingers. It gets the record once, when the finger goes down, and reads its end from it.</summary>
public interface ITouchable
{
    void OnTouch(LumboTouch touch);
}
