using System;
using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

/// <summary>
/// A family of values under one key pattern: one per level, per creature kind. Each member is declared the first
/// time it is asked for and kept, so a read every frame builds no key.
/// </summary>
public sealed class SavedValueSet<TArg, TValue> : ISavedDeclaration where TArg : notnull where TValue : SavedValue
{
    private readonly Func<TArg, TValue> declare;
    private readonly IReadOnlyList<TArg> members;
    private readonly Dictionary<TArg, TValue> made = new();

    /// <param name="declare">The member's declaration.</param>
    /// <param name="members">Every member the game uses, or a sample of an open family.</param>
    public SavedValueSet(Func<TArg, TValue> declare, IEnumerable<TArg> members)
    {
        this.declare = declare;
        this.members = members.ToArray();
    }

    public TValue this[TArg arg]
    {
        get
        {
            lock (made)
            {
                if (!made.TryGetValue(arg, out TValue? value)) made[arg] = value = declare(arg);
                return value;
            }
        }
    }

    public IEnumerable<SavedValue> Values => members.Select(m => (SavedValue)this[m]);
}
