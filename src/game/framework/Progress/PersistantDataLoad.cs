/*
 * Init stores the chosen records, takes over the run-wide slot and keeps this object across scene
 * loads, so that the next scene can read them through instance.
 */
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Carries the records one scene chose into the next; a newer carrier replaces the older one.</summary>
public sealed class PersistantDataLoad : Behaviour
{
    private static readonly RunState<Utility.SingletonSlot<PersistantDataLoad>> slot = new();

    public static PersistantDataLoad? instance => slot.Value.Instance;

    public DancingLevelData? data { get; set; }
    public AnimalSelectionData? dressUpData { get; set; }
    /// <summary>
    /// Init does not touch this one; it has to be set separately.
    /// </summary>
    public AnimalSelectionData? hairColoringData { get; set; }

    public void Init(DancingLevelData? data, AnimalSelectionData? dressUpData)
    {
        PersistantDataLoad? previous = instance;
        // Without the comparison, a second Init on the current holder would destroy its own
        // object.
        if (previous is not null && previous != this) GameObject.Destroy(previous.GameObject);
        this.data = data;
        this.dressUpData = dressUpData;
        slot.Value.Instance = this;
        GameObject.KeepAcrossLoads(GameObject);
    }
}
