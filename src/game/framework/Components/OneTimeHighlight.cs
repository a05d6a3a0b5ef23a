using Engine.Objects;
using Lumbrix;

namespace Zephlings;

/// <summary>A highlight shown until the player has seen it once, remembered across runs under <see cref="key"/>.</summary>
public sealed class OneTimeHighlight : Behaviour
{
    public string key { get; set; } = "";

    protected override void OnActivate()
    {
        if (SavedData.GetInt(key, 0) == 1) GameObject.Destroy(GameObject);
    }

    public void RemoveHighlight()
    {
        SavedData.SetInt(key, 1);
        GameObject.Destroy(GameObject);
    }
}
