/*
 * Plain data for one jumper preset, filled once through init setters and not assigned again.
 * JumperPresets.Make builds the filled instances, and JumperPresetController holds the current
 * one. An instance made with no values has empty lists, null templates and zero numbers.
 */
using System.Collections.Generic;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Everything one way of playing the jumper is made of: its templates, pictures, sky, grid, motion and level table.</summary>
public sealed class JumperPresetData
{
    /// <summary>Platform kinds; 0 is the plain platform, 3 never carries an item.</summary>
    public IReadOnlyList<Template> platformPrefabs { get; init; } = [];
    public Template? giftPrefab { get; init; }
    public Template? coinPrefab { get; init; }
    public Template? prefabFXGiftBox { get; init; }
    public Template? powerupPrefab { get; init; }
    /// <summary>
    /// Shown on the progress bar by SetGiftIcon; Make takes it from the first popup picture, so the
    /// two match.
    /// </summary>
    public Sprite? giftIcon { get; init; }
    /// <summary>
    /// Matched to the popup's image slots by index in a normal round, where slots past the end are
    /// hidden; a portal round uses entry 0 alone.
    /// </summary>
    public IReadOnlyList<Sprite> popupGiftImages { get; init; } = [];
    public Gradient skyGradient { get; init; } = new();
    /// <summary>
    /// Turns a height into a place on skyGradient: at 1/400, a height of 200 lands on 0.5, where
    /// both presets put their middle colour.
    /// </summary>
    public float skyGradientMultiplier { get; init; }
    /// <summary>
    /// Scales half the view's height into the distance sampled on either side of the camera; at 1
    /// and a camera size of 8 that is 8 units each way.
    /// </summary>
    public float skyHeightMultiplier { get; init; }
    public float cameraMovementSmoothTime { get; init; }
    public int powerupSpawnLevel { get; init; }
    public int gridWidth { get; init; }
    public int gridHeight { get; init; }
    public float platformWidth { get; init; }
    public float platformSpacing { get; init; }
    public float jumpSpeed { get; init; }
    public float jumpHeight { get; init; }
    public float fallSpeed { get; init; }
    /// <summary>
    /// Tied to gridHeight and platformSpacing, 12 * 2.2 = 26.4; change them together, since
    /// UpdateSky also rebuilds the climbed height from it.
    /// </summary>
    public float repositionDistance { get; init; }
    public float jumperCamOffset { get; init; }
    public float firstOffset { get; init; }

    /// <summary>Rows to the gift, by level index; the last entry scales the progress bar.</summary>
    public IReadOnlyList<int> levelDistances { get; init; } = [];
    public AudioClip? giftCollectedSound { get; init; }
    public IReadOnlyList<AudioClip> jumpSounds { get; init; } = [];

    /// <summary>
    /// From here on, read-only views of the values above, computed on each read, so they hold no
    /// state of their own.
    /// </summary>
    public IReadOnlyList<Template> PlatformPrefabs => platformPrefabs;
    public Template? GiftPrefab => giftPrefab;
    public Template? CoinPrefab => coinPrefab;
    public Template? PrefabFXGiftBox => prefabFXGiftBox;
    public Template? PowerUpPrefab => powerupPrefab;
    public Sprite? GiftIcon => giftIcon;
    public IReadOnlyList<Sprite> PopupGiftImages => popupGiftImages;
    public Gradient SkyGradient => skyGradient;
    public float SkyGradientMultiplier => skyGradientMultiplier;
    public float SkyHeightMultiplier => skyHeightMultiplier;
    public float CameraMovementSmoothTime => cameraMovementSmoothTime;
    public int PowerUpSpawnLevel => powerupSpawnLevel;
    public int GridWidth => gridWidth;
    public int GridHeight => gridHeight;
    public float PlatformWidth => platformWidth;
    public float PlatformSpacing => platformSpacing;
    public float JumpSpeed => jumpSpeed;
    public float JumpHeight => jumpHeight;
    public float FallSpeed => fallSpeed;
    public float RepositionDistance => repositionDistance;
    public float JumperCamOffset => jumperCamOffset;
    public float FirstOffset => firstOffset;
    public IReadOnlyList<int> LevelDistances => levelDistances;
    public AudioClip? GiftCollectedSound => giftCollectedSound;
    public IReadOnlyList<AudioClip> JumpSounds => jumpSounds;
}
