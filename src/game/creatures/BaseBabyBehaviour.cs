using Engine.Objects;

namespace Zephlings;

/// <summary>An egg or a newborn in the room: its creature record and the hatch countdown above it.</summary>
public class BaseBabyBehaviour : Behaviour
{
    public AnimalData? animalData { get; set; }

    /// <summary>The hatch countdown widget above the egg; scene data.</summary>
    public Timer? timer { get; set; }
}
