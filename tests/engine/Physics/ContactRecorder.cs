/*
 * Turns physics hooks into text lines that a test can count, and keeps the collision details for
 * contacts. A test attaches it to the moving body, steps the scene and then reads Log or Contacts.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Physics;

namespace Zephlings.Tests.Engine.Physics;

/// <summary>Records the contact and overlap hooks it hears as "Hook:other".</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<string> Log { get; } = new();
    /// <summary>
    /// Enter, stay and exit contacts are added here in arrival order; overlaps are not, so an index
    /// need not match Log.
    /// </summary>
    public List<Collision> Contacts { get; } = new();

    protected override void OnContactEnter(Collision collision) => Contact(nameof(OnContactEnter), collision);
    protected override void OnContactStay(Collision collision) => Contact(nameof(OnContactStay), collision);
    protected override void OnContactExit(Collision collision) => Contact(nameof(OnContactExit), collision);
    protected override void OnOverlapEnter(ColliderBase other) => Log.Add(nameof(OnOverlapEnter) + ":" + other.Name);
    protected override void OnOverlapStay(ColliderBase other) => Log.Add(nameof(OnOverlapStay) + ":" + other.Name);
    protected override void OnOverlapExit(ColliderBase other) => Log.Add(nameof(OnOverlapExit) + ":" + other.Name);

    /// <summary>
    /// Compares the whole entry, such as "OnContactEnter:ground".
    /// </summary>
    public int Count(string entry) => Log.FindAll(e => e == entry).Count;

    private void Contact(string hook, Collision collision)
    {
        Log.Add(hook + ":" + collision.GameObject.Name);
        Contacts.Add(collision);
    }
}
