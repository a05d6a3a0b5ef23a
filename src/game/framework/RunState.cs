using Engine.Loop;

namespace Zephlings;

/// <summary>
/// Static state that lives for one run of the game. A new engine host is a new run (a restart, a new test), so the
/// state starts afresh with it instead of carrying objects and values over from the last one.
/// </summary>
public sealed class RunState<T> where T : class, new()
{
    private EngineHost? owner;
    private T? value;

    public T Value
    {
        get
        {
            EngineHost? current = EngineHost.Current;
            if (value is null || !ReferenceEquals(owner, current))
            {
                value = new T();
                owner = current;
            }
            return value;
        }
    }
}
