using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Keeps a shadow sprite on the floor under its target, just behind it, shown while the target is.</summary>
public sealed class Shadow : Behaviour
{
    /// <summary>Puts the shadow just behind its target in the drawing order.</summary>
    public const float BEHIND = 0.01f;

    private bool shown = true;

    /// <summary>Height above the floor; scene data.</summary>
    public float offset { get; set; }

    /// <summary>What casts the shadow; its parent by default.</summary>
    public Transform? target { get; set; }

    public SpriteRenderer? sprite { get; private set; }

    public bool spriteExists { get; private set; }

    /// <summary>Follow the floor's height at the target's depth, or else the target's own height.</summary>
    public bool updateZPos { get; set; } = true;

    protected override void OnCreate()
    {
        target ??= Transform.Parent;
        sprite = GetComponent<SpriteRenderer>();
        spriteExists = sprite is not null;
        if (sprite is not null) shown = sprite.Enabled;
    }

    protected override void Tick()
    {
        if (target is null || !EngineObject.Exists(target))
        {
            if (sprite is not null) sprite.Enabled = false;
            return;
        }
        if (spriteExists && sprite is not null && shown != target.GameObject.ActiveInHierarchy)
        {
            shown = target.GameObject.ActiveInHierarchy;
            sprite.Enabled = shown;
        }
        Vector3 t = target.Position;
        float y = updateZPos ? RoomRestrictions.GetYFromZ(t.Z) + offset : t.Y;
        Transform.Position = new Vector3(t.X, y, t.Z + BEHIND);
    }
}
