using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Holds the count of creatures a scene has placed; a new holder starts it at 0.</summary>
public sealed class GlobalVariables : Behaviour
{
    private static readonly RunState<Count> count = new();

    public static int animalCount
    {
        get => count.Value.Value;
        set => count.Value.Value = value;
    }

    protected override void OnCreate() => animalCount = 0;

    private sealed class Count
    {
        public int Value { get; set; }
    }
}
