/*
 * Fades one sprite between clear and white with a single tween at a time: CharacterLighting starts
 * it, and charactersLightingId remembers it until it completes.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace DancingMinigameV2;

/// <summary>The spotlight over the dancers: fades in for the epic moment and out again.</summary>
public sealed class EpicMomentLighting : Behaviour
{
    public const int DEFAULT_TWEEN_ID = -1;

    public SpriteRenderer? charactersLighting { get; set; }

    public float lightingTime { get; set; }

    public int charactersLightingId { get; private set; } = DEFAULT_TWEEN_ID;

    /// <summary>Fully lit.</summary>
    public bool IsOn => charactersLighting is not null && charactersLighting.Color.A > 0.99f;

    protected override void OnStart()
    {
        if (charactersLighting is not null) charactersLighting.Color = Color.Clear;
        charactersLightingId = DEFAULT_TWEEN_ID;
    }

    public void CharacterLighting(bool enable)
    {
        if (charactersLighting is null) return;
        // Stops an unfinished fade before the next one starts, or both would write the same
        // colour.
        if (charactersLightingId != DEFAULT_TWEEN_ID) Tweens.Cancel(charactersLightingId);
        // Completion puts the id back to -1, so a finished tween's id is not cancelled by the next
        // call.
        charactersLightingId = Tweens.Color(charactersLighting.GameObject, enable ? Color.White : Color.Clear, lightingTime)
            .OnComplete(() => charactersLightingId = DEFAULT_TWEEN_ID).Id;
    }
}
