using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Authored data of one creature: its type, how it is obtained, and its egg and grown pictures.</summary>
public sealed class UnicornSpawnData : ItemSpawnData
{
    private readonly Lazy<Sprite?> eggPicture;
    private readonly Lazy<Sprite?> grownUpPicture;

    public UnicornSpawnData(string name, UnicornTypes type)
        : this(name, type, () => null, () => null)
    {
    }

    /// <summary>Pictures that are painted the first time they are asked for, then kept.</summary>
    public UnicornSpawnData(string name, UnicornTypes type, Func<Sprite?> eggPainter, Func<Sprite?> grownUpPainter)
        : base(name)
    {
        unicornType = type;
        eggPicture = new Lazy<Sprite?>(eggPainter);
        grownUpPicture = new Lazy<Sprite?>(grownUpPainter);
    }

    public UnicornUnlockType unlockType { get; init; }
    public UnicornTypes unicornType { get; }

    public Sprite? egg
    {
        get => eggPicture.Value;
        init => eggPicture = new Lazy<Sprite?>(value);
    }

    public Sprite? grownUp
    {
        get => grownUpPicture.Value;
        init => grownUpPicture = new Lazy<Sprite?>(value);
    }

    public override SpawnType SpawnType => SpawnType.Animal;
}
