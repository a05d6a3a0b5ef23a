/*
 * Holds the jumper's presets and keeps one of them current for the rest of the game to read.
 * OnCreate indexes the presets by type and makes the first one current; Init then switches to the
 * one named by presetType, so presetType must be set before Init. UpdatePopups, UpdateSky and the
 * forwarding properties read currentPreset, and give the first preset's values if called before
 * Init.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Picks the scene's preset and shows its gift pictures and its sky.</summary>
public sealed class JumperPresetController : Behaviour
{
    public const float PORTAL_POPUP_GIFT_SCALE = 1.2f;
    public const float PORTAL_BAR_GIFT_SCALE = 1.3f;

    public sealed record JumperPresetWithType(JumperPresetData presetData, JumperPresetTypes presetType);

    public IReadOnlyList<JumperPresetWithType> presets { get; set; } = [];

    public Image? progressGiftIcon { get; set; }

    public VerticalGradient? skyRenderer { get; set; }

    public IReadOnlyList<Image> popupGiftImages { get; set; } = [];

    public JumperPresetTypes presetType { get; set; }

    public Dictionary<JumperPresetTypes, JumperPresetData> presetMap { get; } = new();

    public JumperPresetData currentPreset { get; private set; } = new();

    public JumperPresetTypes PresetType => presetType;

    public JumperPresetData CurrentPreset => currentPreset;

    public IReadOnlyList<Template> PlatformPrefabs => currentPreset.platformPrefabs;

    public Template? GiftPrefab => currentPreset.giftPrefab;

    /// <summary>
    /// Needs a preset with at least one level distance; the blank preset held before OnCreate has
    /// an empty list, and indexing its last entry throws.
    /// </summary>
    public int LastLevelDistance => currentPreset.levelDistances[^1];

    protected override void OnCreate()
    {
        // Add throws on a repeated type, so each type may be listed once.
        foreach (JumperPresetWithType record in presets) presetMap.Add(record.presetType, record.presetData);
        if (presets.Count > 0) currentPreset = presets[0].presetData;
    }

    public void Init()
    {
        // A type that was not listed leaves both the current preset and the gift icon as they
        // were.
        if (!presetMap.TryGetValue(presetType, out JumperPresetData? data)) return;
        currentPreset = data;
        SetGiftIcon(data.giftIcon);
    }

    public void UpdatePopups(JumperPresetTypes preset)
    {
        if (preset == JumperPresetTypes.Portal)
        {
            // The portal round shows its gift only while the egg is still due; in other states the
            // images stay untouched.
            if (PlayerDataManager.PortalState != PortalStates.SpawnEgg) return;
            for (int i = 0; i < popupGiftImages.Count; i++)
            {
                popupGiftImages[i].GameObject.SetActive(i == 0);
                if (i == 0 && currentPreset.popupGiftImages.Count > 0) Show(popupGiftImages[0], currentPreset.popupGiftImages[0], PORTAL_POPUP_GIFT_SCALE);
            }
            // Multiplies the present scale instead of setting it, so the result depends on the
            // scale before the call.
            if (progressGiftIcon is not null) progressGiftIcon.Transform.LocalScale *= PORTAL_BAR_GIFT_SCALE;
            return;
        }
        for (int i = 0; i < popupGiftImages.Count; i++)
        {
            bool has = i < currentPreset.popupGiftImages.Count;
            popupGiftImages[i].GameObject.SetActive(has);
            if (has) popupGiftImages[i].Sprite = currentPreset.popupGiftImages[i];
        }
    }

    /// <summary>Stretches the sky over the view and colours it by the height climbed.</summary>
    public void UpdateSky(Camera camera, int chunkIndex)
    {
        if (skyRenderer is null) return;
        float size = camera.OrthographicSize;
        skyRenderer.Size = new Vector2(2f * size * camera.Aspect, 2f * size);
        skyRenderer.Transform.Position = new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y, skyRenderer.Transform.Position.Z);
        // The camera's height alone drops back at a shift, so the shifted chunks are added: camera
        // at 5, chunk 2 and a distance of 26.4 give 5 + 52.8 = 57.8.
        float y = camera.Transform.Position.Y + currentPreset.repositionDistance * chunkIndex;
        float h = size * currentPreset.skyHeightMultiplier;
        skyRenderer.Top = currentPreset.skyGradient.Evaluate(currentPreset.skyGradientMultiplier * (y - h));
        skyRenderer.Bottom = currentPreset.skyGradient.Evaluate(currentPreset.skyGradientMultiplier * (y + h));
    }

    public void SetGiftIcon(Sprite? sprite)
    {
        if (progressGiftIcon is not null) progressGiftIcon.Sprite = sprite;
    }

    /// <summary>
    /// Looks in the map and not at the current preset, so a portal round can also get the normal
    /// gift; null when no Normal preset is listed.
    /// </summary>
    public Template? NormalGiftPrefab() => presetMap.TryGetValue(JumperPresetTypes.Normal, out JumperPresetData? d) ? d.giftPrefab : null;

    private static void Show(Image image, Sprite sprite, float scale)
    {
        image.Sprite = sprite;
        image.Transform.LocalScale *= scale;
    }
}
