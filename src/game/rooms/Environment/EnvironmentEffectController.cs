using System;
using System.Collections;
using Engine.Loop;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Utility;

namespace Zephlings;

/// <summary>
/// The room's seasonal effect: it loads the effect of the season, makes it current while it shows, and tells every
/// listener of each change of look; objects that start while one runs ask it for the look to take.
/// </summary>
public sealed class EnvironmentEffectController : PrivateSingleton<EnvironmentEffectController>
{
    public const string PATH_TO_SNOW_GLOBE_EFFECT = "Christmas/SnowGlobeEffect";
    public const string PATH_TO_CLOTHES_MACHINE = "Christmas/ClothesMachine";

    private static readonly RunState<Broadcast> broadcast = new();

    /// <summary>Where the snow-globe effect's template is registered; scene data.</summary>
    public string pathToSnowGlobeEffect { get; set; } = PATH_TO_SNOW_GLOBE_EFFECT;

    public EnvironmentEffect? currentEffect { get; private set; }

    public SnowGlobeEffect? snowGlobeEffect { get; private set; }

    public ChristmasClothesMachine? clothesMachine { get; private set; }

    /// <summary>Raised with every change of look; static so listeners may subscribe before a room exists.</summary>
    public static event Action<EnvironmentEffectType, float>? OnUpdateEnvironment
    {
        add => broadcast.Value.Update += value;
        remove => broadcast.Value.Update -= value;
    }

    /// <summary>The season the rooms dress for: the build's own unless a developer or a test picks another for this run.</summary>
    public static EventTheme Theme
    {
        get => broadcast.Value.Theme ?? MainConfig.EVENT_THEME;
        set => broadcast.Value.Theme = value;
    }

    public static bool IsPresent => instance is not null;

    public static EnvironmentEffectController? Instance => instance;

    /// <summary>The season's clothes machine, loaded the first time it is asked for; null without a controller or when it fails to load.</summary>
    public static ChristmasClothesMachine? ClothesMachine => instance?.LoadMachine();

    public EnvironmentEffectType CurrentEffectType => currentEffect?.EffectType ?? EnvironmentEffectType.Default;

    /// <summary>Called when a room starts.</summary>
    public static void Init() => instance?.InitEffects();

    public void InitEffects()
    {
        if (Theme != EventTheme.Christmas || snowGlobeEffect is not null) return;
        Template template = SeasonalTemplates.Load(pathToSnowGlobeEffect);
        GameObject effect = GameObject.Instantiate(template, Transform);
        snowGlobeEffect = effect.GetComponent<SnowGlobeEffect>()
            ?? throw new InvalidOperationException($"The template at '{pathToSnowGlobeEffect}' holds no snow-globe effect.");
        snowGlobeEffect.InitEffect(SetEnvironment, ResetEnvironment);
    }

    public void SetEnvironment(EnvironmentEffectType effect, float fraction)
    {
        if (effect != CurrentEffectType && currentEffect is not null) currentEffect.HideEffect();
        currentEffect = effect == EnvironmentEffectType.ChristmasSunset ? snowGlobeEffect : null;
        broadcast.Value.Update?.Invoke(effect, fraction);
    }

    public void ResetEnvironment()
    {
        currentEffect = null;
        broadcast.Value.Update?.Invoke(EnvironmentEffectType.Default, 0f);
    }

    /// <summary>
    /// False with (Default, 0) without a controller; true with (Default, 0) when nothing runs; with an effect running,
    /// its type and fraction, true unless it is the default look.
    /// </summary>
    public static bool TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction)
    {
        effect = EnvironmentEffectType.Default;
        fraction = 0f;
        if (instance is null) return false;
        if (instance.currentEffect is not EnvironmentEffect running) return true;
        effect = running.EffectType;
        fraction = running.Fraction;
        return effect != EnvironmentEffectType.Default;
    }

    /// <summary>White unless the sunset runs, then white towards the snow-globe effect's tint by <paramref name="fraction"/>.</summary>
    public static Color GetItemColor(EnvironmentEffectType effect, float fraction)
    {
        if (instance is null || effect != EnvironmentEffectType.ChristmasSunset || instance.snowGlobeEffect is null) return Color.White;
        return Color.Lerp(Color.White, instance.snowGlobeEffect.ObjectsColor, fraction);
    }

    /// <summary>Run by the room before every scene change: the effect goes, then unused pictures are released.</summary>
    public static IEnumerator UnloadAssets()
    {
        if (instance is null) yield break;
        instance.Unload();
        yield return SpriteLibrary.UnloadUnusedAssets();
    }

    private ChristmasClothesMachine? LoadMachine()
    {
        if (clothesMachine is not null) return clothesMachine;
        try
        {
            GameObject machine = GameObject.Instantiate(SeasonalTemplates.Load(PATH_TO_CLOTHES_MACHINE), Transform);
            clothesMachine = machine.GetComponent<ChristmasClothesMachine>()
                ?? throw new InvalidOperationException($"The template at '{PATH_TO_CLOTHES_MACHINE}' holds no clothes machine.");
        }
        catch (Exception e)
        {
            Log.Error("Error instantiating christmas clothes machine " + e.Message);
        }
        return clothesMachine;
    }

    private void Unload()
    {
        snowGlobeEffect?.DestroyEffect();
        if (clothesMachine is not null) GameObject.Destroy(clothesMachine.GameObject);
        snowGlobeEffect = null;
        clothesMachine = null;
        currentEffect = null;
    }

    private sealed class Broadcast
    {
        public Action<EnvironmentEffectType, float>? Update { get; set; }
        public EventTheme? Theme { get; set; }
    }
}
