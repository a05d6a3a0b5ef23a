using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Places the main room's show-off line-up: the spotlight over the row and the show's values.</summary>
public static class LineUpPlacer
{
    /// <summary>The show area: from just left of the row's start to just right of its longest end (six creatures).</summary>
    public static readonly Vector2 SHOW_AREA = new(-11.5f, 1.5f);

    /// <summary>Under the middle of a row of five, its pool at the creatures' feet and drawn behind them; scaled to the row's length.</summary>
    public static readonly Vector3 SPOTLIGHT_AT = new(-6f, -0.25f, 0.5f);
    public static readonly Vector3 SPOTLIGHT_SCALE = new(1.4f, 1.2f, 1f);
    public const int SPOTLIGHT_ORDER = -10;
    public const float LIGHTING_TIME = 0.6f;
    public static readonly Sounds[] SOUNDS = { Sounds.DanceCrowdCheer, Sounds.Sparkles };

    public static ForceDance Build(CameraMovement? camera)
    {
        var obj = new GameObject(nameof(ForceDance));
        ForceDance show = obj.AddComponent<ForceDance>();
        show.cameraMovement = camera;
        show.scenePositionRange = SHOW_AREA;
        show.soundEffects = System.Array.ConvertAll(SOUNDS, SoundBank.Sound);
        EpicMomentLighting lighting = obj.AddComponent<EpicMomentLighting>();
        GameObject spot = SceneBasics.SpriteObject("Spotlight", LineUpArt.Spotlight(), SPOTLIGHT_AT, SPOTLIGHT_ORDER, obj.Transform);
        spot.Transform.LocalScale = SPOTLIGHT_SCALE;
        lighting.charactersLighting = spot.GetComponent<SpriteRenderer>();
        lighting.lightingTime = LIGHTING_TIME;
        show.lighting = lighting;
        return show;
    }
}
