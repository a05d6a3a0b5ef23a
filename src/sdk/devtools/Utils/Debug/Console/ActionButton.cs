using Engine.Input;
using Engine.Loop;
using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug.Console;

/// <summary>
/// The invisible tap rectangle: every frame the primary pointer goes down, a press inside it adds one to the count
/// and a press anywhere else starts the count again.
/// </summary>
public sealed class ActionButton : Behaviour
{
    private static readonly RunState<Count> run = new();

    /// <summary>Presses counted in a row.</summary>
    public static int actions_couted
    {
        get => run.Value.presses;
        private set => run.Value.presses = value;
    }

    public RectTransform? rect_transform { get; private set; }

    public static void Reset() => actions_couted = 0;

    protected override void OnStart()
    {
        actions_couted = 0;
        rect_transform = GetComponent<RectTransform>();
    }

    protected override void Tick()
    {
        if (rect_transform == null || !TouchQueue.TryGetFirst(out Touch primary) || primary.Phase != TouchPhase.Began) return;
        actions_couted = rect_transform.ContainsScreenPoint(primary.Position) ? actions_couted + 1 : 0;
    }

    private sealed class Count
    {
        public int presses;
    }
}
