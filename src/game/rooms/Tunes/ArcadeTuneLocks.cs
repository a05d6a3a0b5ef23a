/*
 * Builds tune padlocks in code and hangs them on the arcade's machines. LockMachines looks up each
 * machine in the room, has Attach give it a holder with a tap area, the lock and the sparkle
 * emitter, and collects the resulting toys in one controller. Padlock nests the note and price
 * labels under the scaled icon, so their own scales divide that scale out again. Nothing is locked
 * or sold here: the controller's Initialize later decides from the saved data which toys lock and
 * which open.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;

namespace Zephlings;

/// <summary>Puts a tune padlock on an arcade toy: a big golden lock with a note and the price, and the sparkle that opens it.</summary>
public static class ArcadeTuneLocks
{
    public const float PADLOCK_SCALE = 1.1f;
    public const float NOTE_SCALE = 0.42f;
    public const float PRICE_SIZE = 0.62f;
    public const float FADE_OUT_DELAY = 0.15f;
    public const float FADE_OUT_TIME = 0.7f;
    /// <summary>
    /// Measured in the icon's local space, so the icon's scale stretches it: x -0.62 ends up 0.62 *
    /// 1.1 = 0.682 left of the icon's centre.
    /// </summary>
    public static readonly Vector3 NOTE_AT = new(-0.62f, -0.3f, -0.02f);
    public static readonly Vector3 PRICE_AT = new(0.08f, -0.42f, -0.03f);
    public static readonly Vector3 FX_AT = new(0f, 0f, -0.5f);

    /// <summary>Each of the arcade's big machines' tap area while locked; the machine is built under its toy's name.</summary>
    public static readonly IReadOnlyDictionary<ToyType, Vector2> MACHINE_AREAS = new Dictionary<ToyType, Vector2>
    {
        [ToyType.AirHockey] = new Vector2(4.4f, 2.6f),
        [ToyType.HammerToy] = ArcadeMachines.HAMMER_HIT,
        [ToyType.CottonCandyMachine] = ArcadeMachines.CART_HIT,
        [ToyType.Karaoke] = ArcadeMachines.KARAOKE_HIT,
    };

    /// <summary>Padlocks the machines built under <paramref name="room"/> and hands them to one controller.</summary>
    public static ArcadeRoomToysController LockMachines(Transform room)
    {
        // The controller's Initialize subscribes to the toys in its list at that moment, so it has
        // to run after this method has filled the list.
        ArcadeRoomToysController controller = new GameObject(nameof(ArcadeRoomToysController), room).AddComponent<ArcadeRoomToysController>();
        foreach (ToyType type in TuneKeys.ArcadeRoomToys)
        {
            // A machine is matched by its object name, which must equal the enum name; one that is
            // not in the room is skipped and gets no entry in the controller's list.
            if (room.Find(type.ToString()) is not Transform machine) continue;
            // The indexer throws for a missing key, so a type added to TuneKeys.ArcadeRoomToys
            // whose machine is built also needs an entry in MACHINE_AREAS.
            Vector2 area = MACHINE_AREAS[type];
            // The lock hangs at 62% of the area's height: for air hockey 2.6 * 0.62 = 1.612 above
            // the machine's origin. All ToyBase components found on the machine and its children
            // are blocked with it.
            ArcadeUnlockableToy toy = Attach(machine.GameObject, type, new Vector3(0f, area.Y * 0.62f, -0.6f), area, machine.GameObject.GetComponentsInChildren<ToyBase>());
            toy.hockeyAnimations = machine.GameObject.GetComponent<AirHockeyAnimations>();
            controller.toys.Add(toy);
        }
        return controller;
    }

    /// <summary>The lock hangs at <paramref name="lockAt"/> over the toy; <paramref name="area"/> is the toy's tap area while locked.</summary>
    public static ArcadeUnlockableToy Attach(GameObject toy, ToyType type, Vector3 lockAt, Vector2 area, IEnumerable<ToyBase> blocked)
    {
        var holder = new GameObject("TunesLockedToy", toy.Transform);
        BoxCollider2D tapArea = holder.AddComponent<BoxCollider2D>();
        tapArea.Size = area;
        // A box is centred on its offset, so half the height makes it stand on the toy's origin:
        // an area 2.6 high spans 0 to 2.6.
        tapArea.Offset = new Vector2(0f, area.Y / 2f);
        ArcadeUnlockableToy lockable = holder.AddComponent<ArcadeUnlockableToy>();
        lockable.type = type;
        lockable.lockedArea = tapArea;
        lockable.includedToyBases.AddRange(blocked);
        lockable.tunesLock = Padlock(holder.Transform, lockAt);
        // The emitter sits in the middle of the tap area and spawns within half its width, 2.2 for
        // a width of 4.4.
        lockable.glowParticles = Glow(holder.Transform, new Vector3(0f, area.Y / 2f, -0.6f), area.X / 2f);
        return lockable;
    }

    public static TunesLock Padlock(Transform parent, Vector3 at)
    {
        var root = new GameObject("TunesLock", parent);
        root.Transform.LocalPosition = at;
        // Icon, note and price take sorting orders TUNE_ORDER, +1 and +2, so each draws over the
        // one before.
        GameObject icon = SceneBasics.SpriteObject("LockIcon", GiftArt.Padlock(), Vector3.Zero, RoomTunesHunt.TUNE_ORDER, root.Transform);
        icon.Transform.LocalScale = new Vector3(PADLOCK_SCALE, PADLOCK_SCALE, 1f);
        GameObject note = SceneBasics.SpriteObject("Note", TunesArt.NoteFrames()[0], NOTE_AT, RoomTunesHunt.TUNE_ORDER + 1, icon.Transform);
        // Dividing by the parent icon's 1.1 leaves the note at exactly NOTE_SCALE, so resizing the
        // padlock does not resize the note.
        note.Transform.LocalScale = new Vector3(NOTE_SCALE / PADLOCK_SCALE, NOTE_SCALE / PADLOCK_SCALE, 1f);
        TunesLock tunesLock = root.AddComponent<TunesLock>();
        tunesLock.lockIcon = icon.GetComponent<SpriteRenderer>();
        // The outline is the same label 15% larger, 0.62 * 1.15 = 0.713, in a dark colour. Both
        // labels share one sorting order, so only the 0.01 step in z sets the white one apart from
        // it.
        tunesLock.tunesLabelOutline = Price(icon.Transform, "PriceOutline", PRICE_SIZE * 1.15f, Palette.EyeInk, PRICE_AT);
        tunesLock.tunesLabel = Price(icon.Transform, "Price", PRICE_SIZE, Color.White, PRICE_AT - new Vector3(0f, 0f, 0.01f));
        tunesLock.fxPrefab = RoomTemplates.StarBurst();
        tunesLock.fxPos = FX_AT;
        tunesLock.fadeOutDelay = FADE_OUT_DELAY;
        tunesLock.fadeOutTime = FADE_OUT_TIME;
        return tunesLock;
    }

    private static TextRenderer Price(Transform parent, string name, float size, Color color, Vector3 at)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(1f / PADLOCK_SCALE, 1f / PADLOCK_SCALE, 1f);
        TextRenderer label = obj.AddComponent<TextRenderer>();
        label.Size = size;
        label.Color = color;
        label.SortingOrder = RoomTunesHunt.TUNE_ORDER + 2;
        return label;
    }

    // A shower of golden sparkles over the whole toy, played once when it is bought.
    private static ParticleEmitter Glow(Transform parent, Vector3 at, float radius)
    {
        var obj = new GameObject("GlowParticles", parent);
        obj.Transform.LocalPosition = at;
        ParticleEmitter glow = obj.AddComponent<ParticleEmitter>();
        glow.PlayOnAwake = false;
        glow.Loop = false;
        glow.Duration = 1.2f;
        glow.EmissionRate = 0f;
        // With an emission rate of 0, this burst of 36 at time 0 is the whole shower; it waits for
        // ArcadeUnlockableToy.UnlockToy with animation to play it.
        glow.Bursts.Add(new ParticleBurst(0f, 36));
        glow.SpawnRadius = radius;
        glow.SpreadAngle = 180f;
        glow.StartSpeed = 1.4f;
        glow.StartLifetime = 1f;
        glow.StartSize = 0.3f;
        glow.GravityModifier = -0.2f;
        glow.StartColor = new Gradient().AddColor(0f, Palette.Gold).AddColor(1f, Palette.Bubblegum);
        return glow;
    }
}
