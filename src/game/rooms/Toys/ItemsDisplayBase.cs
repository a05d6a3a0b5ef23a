using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

/// <summary>
/// The room's toys in the fixed order the player receives them; a toy's place in the list is its level. A toy's
/// object is loaded from the packaged templates the first time it is shown, so locked toys cost nothing.
/// </summary>
public partial class ItemsDisplayBase : Behaviour
{
    public const string UNLOCK_KEY = "SortedItemUnlocked";
    public const string TOYS_PATH = "Toys/";

    public Item[] items { get; set; } = Array.Empty<Item>();

    /// <summary>Shows every toy whatever is saved; scene data or the developer component.</summary>
    public bool unlockAll { get; set; }

    public static string UnlockKey(int level) => UNLOCK_KEY + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A toy level is unlocked while its value is 1.</summary>
    public static readonly SavedValueSet<int, SavedFlag> UNLOCKED = new(
        level => new SavedFlag(UnlockKey(level), SavedFlagReading.IsOne) { RepairsText = true }, Enumerable.Range(0, ToyCatalogue.TOYS.Length));

    public virtual void Init()
    {
        HideAll();
        DisplayItems();
    }

    public void HideAll()
    {
        foreach (Item item in items) item.gameObject?.SetActive(false);
    }

    public void DisplayItems()
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (unlockAll || UNLOCKED[i].Get()) ShowItem(i);
        }
    }

    public void UnlockItem(int level)
    {
        UNLOCKED[level].Set(true);
        DisplayItems();
    }

    public virtual void UnlockAllToys()
    {
        for (int i = 0; i < items.Length; i++) UnlockItem(i);
    }

    /// <summary>Loads the toy on its first show, at its placeholder's place; later shows only reactivate the placeholder.</summary>
    public void ShowItem(int index)
    {
        if (index < 0 || index >= items.Length)
        {
            Log.Error("Wrong item index");
            return;
        }
        Item item = items[index];
        if (!item.loaded)
        {
            item.loadedObj ??= ToyTemplates.Load(TOYS_PATH + item.itemName);
            if (item.loadedObj is null)
            {
                Log.Error("Object not found " + item.itemName);
                return;
            }
            Vector3 at = item.gameObject?.Transform.Position ?? Vector3.Zero;
            GameObject.Instantiate(item.loadedObj, at);
            item.loaded = true;
        }
        item.gameObject?.SetActive(true);
    }

    /// <summary>The placeholder of the first level after <paramref name="level"/> that is still locked; none when every later toy is unlocked.</summary>
    public GameObject? GiveNextInLine(int level)
    {
        for (int i = Math.Max(level + 1, 0); i < items.Length; i++)
        {
            if (!UNLOCKED[i].Get()) return items[i].gameObject;
        }
        return null;
    }

    /// <summary>
    /// The toy of <paramref name="level"/> while it is locked, else the next locked one after it. A level outside the
    /// list (a negative one included) gives none.
    /// </summary>
    public GameObject? GetDisplayItemByLevel(int level)
    {
        if (level < 0 || level >= items.Length) return null;
        return !UNLOCKED[level].Get() ? items[level].gameObject : GiveNextInLine(level);
    }

    /// <summary>The level whose placeholder is <paramref name="toy"/>; the number of levels when none is.</summary>
    public int GetToyGiftIndexByItem(GameObject? toy)
    {
        int index = Array.FindIndex(items, item => item.gameObject is not null && ReferenceEquals(item.gameObject, toy));
        return index < 0 ? items.Length : index;
    }

    /// <summary>The smallest and largest x of the shown placeholders, both from 0.</summary>
    public virtual Vector2 GetMinMax()
    {
        float lo = 0f, hi = 0f;
        foreach (Item item in items)
        {
            if (item.gameObject is not { ActiveSelf: true } shown) continue;
            lo = MathF.Min(lo, shown.Transform.Position.X);
            hi = MathF.Max(hi, shown.Transform.Position.X);
        }
        return new Vector2(lo, hi);
    }
}
