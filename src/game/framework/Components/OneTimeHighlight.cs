using Engine.Objects;

namespace Zephlings;

/// <summary>A highlight shown until the player has seen it once, remembered across runs under <see cref="key"/>.</summary>
public sealed class OneTimeHighlight : Behaviour
{
    /// <summary>Each highlight's "seen" mark, under the key the scene gives it.</summary>
    public static readonly SavedValueSet<string, SavedFlag> SEEN = new(k => new SavedFlag(k, SavedFlagReading.IsOne), ["HighlightShop"]);

    public string key { get; set; } = "";

    protected override void OnActivate()
    {
        if (SEEN[key].Get()) GameObject.Destroy(GameObject);
    }

    public void RemoveHighlight()
    {
        SEEN[key].Set(true);
        GameObject.Destroy(GameObject);
    }
}
