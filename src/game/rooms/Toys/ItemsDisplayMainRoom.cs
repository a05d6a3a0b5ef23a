using System;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>The main room's catalogue: its toys and the reward objects that stand among them, such as the dance floor.</summary>
public sealed class ItemsDisplayMainRoom : ItemsDisplayBase
{
    /// <summary>The reward machines standing among the toys; scene data.</summary>
    public PortalController? portalController { get; set; }

    public DressUpGiftController? dressUpController { get; set; }

    public HairColoringGiftController? hairColoringController { get; set; }

    /// <summary>The dance floor's template; scene data.</summary>
    public Template? danceFloor { get; set; }

    /// <summary>The dance floor's x and height; scene data.</summary>
    public Vector2 danceFloorPos { get; set; }

    /// <summary>The season's clothes machine while the theme is Christmas; none otherwise.</summary>
    public ChristmasClothesMachine? christmasClothesMachine { get; private set; }

    /// <summary>The dance floor placed in the room; none before.</summary>
    public DanceFloor? DanceFloor { get; private set; }

    public Vector3 DanceFloorPos => new(danceFloorPos.X, danceFloorPos.Y, 0f);

    public override void Init()
    {
        base.Init();
        portalController?.InitPortal();
        dressUpController?.InitDressUp();
        hairColoringController?.InitHairColoring();
        if (EnvironmentEffectController.Theme == EventTheme.Christmas) christmasClothesMachine = EnvironmentEffectController.ClothesMachine;
    }

    public override void UnlockAllToys()
    {
        base.UnlockAllToys();
        portalController?.InitPortal();
        dressUpController?.InitDressUp();
        hairColoringController?.InitHairColoring();
    }

    public override Vector2 GetMinMax()
    {
        Vector2 toys = base.GetMinMax();
        float floorX = DanceFloor is not null && EngineObject.Exists(DanceFloor) ? DanceFloor.Transform.Position.X : 0f;
        Vector2 portal = portalController?.GetMinMaxPosition() ?? Vector2.Zero;
        Vector2 machine = christmasClothesMachine is not null && EngineObject.Exists(christmasClothesMachine) ? christmasClothesMachine.GetMinMax() : Vector2.Zero;
        // The hair box stands beyond the smallest room's right wall; the dress-up box's spot lies inside the smallest room.
        Vector2 hair = hairColoringController?.GetMinMaxPosition() ?? Vector2.Zero;
        return new Vector2(MathF.Min(MathF.Min(MathF.Min(toys.X, floorX), MathF.Min(portal.X, machine.X)), hair.X),
            MathF.Max(MathF.Max(MathF.Max(toys.Y, floorX), MathF.Max(portal.Y, machine.Y)), hair.Y));
    }

    public void SpawnDanceFloor(Transform? parent)
    {
        if (danceFloor is null)
        {
            Log.Warning("Dance Floor prefab not assigned.");
            return;
        }
        GameObject floor = GameObject.Instantiate(danceFloor, DanceFloorPos, parent);
        DanceFloor = floor.GetComponent<DanceFloor>() ?? floor.AddComponent<DanceFloor>();
        DanceFloor.PlayIdle();
    }
}
