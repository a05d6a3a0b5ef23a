/*
 * Turns an area's random draw into spawners and carries a tapped candidate's value back to the
 * scene. Setup runs as a spawn starts and returns one delegate per drawn value; the machine ties
 * each to a bubble, and it runs when that bubble's click event fires. The delegate builds the
 * candidate from its template, initialises it and hands it to Place, which files it under its
 * area. A tap comes back through the matching Select callback into SelectItem.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

// Each area's draw and the candidate each drawn value becomes.
public sealed partial class NamingBubbleMachine
{
    private List<Action<Vector3, Transform>> Setup(NamingArea area, int count)
    {
        // Outside a scene a fresh record is used, so the draws below still get a current value.
        NamingData record = NamingController.NamingInstance?.NamingData ?? new NamingData();
        return area switch
        {
            NamingArea.Name => Each(NamingDatabase.GetRandomNames(count, record.name), n => (at, parent) => SpawnName(at, parent, n)),
            NamingArea.Color => Each(NamingDatabase.GetRandomColors(count, record.color), c => (at, parent) => SpawnColor(at, parent, c)),
            NamingArea.Hobby => Each(NamingDatabase.GetRandomHobbies(count, record.hobby), h => (at, parent) => SpawnHobby(at, parent, h)),
            NamingArea.BFF => Each(NamingDatabase.GetRandomUnicorns(count, record.bff), u => (at, parent) => SpawnUnicorn(at, parent, u)),
            NamingArea.DressUp => Each(NamingDatabase.GetRandomDressUpItems(count, record.dressUp), d => (at, parent) => SpawnDressUp(at, parent, d)),
            _ => new List<Action<Vector3, Transform>>(),
        };
    }

    /// <summary>
    /// A null draw becomes an empty list, which SpawBubbles records as zero expected candidates.
    /// </summary>
    private static List<Action<Vector3, Transform>> Each<T>(List<T>? drawn, Func<T, Action<Vector3, Transform>> spawn) => (drawn ?? new List<T>()).Select(spawn).ToList();

    public void SpawnName(Vector3 position, Transform parent, string name)
    {
        NamingName? item = nameTemplate?.Invoke();
        // Initialise before Place: Place opens the selection state once the last expected
        // candidate is filed, and by then the value and callback must be set. Without a template
        // the item is null and neither step does anything.
        item?.InitName(name, SelectNameCallback);
        Place(item, parent, position);
    }

    public void SpawnColor(Vector3 position, Transform parent, FavoriteColorData color)
    {
        NamingColor? item = colorTemplate?.Invoke();
        item?.InitColor(color, SelectColorCallback);
        Place(item, parent, position);
    }

    public void SpawnHobby(Vector3 position, Transform parent, HobbyData hobby)
    {
        NamingHobby? item = hobbyTemplate?.Invoke();
        item?.InitHobby(hobby, SelectHobbyCallback);
        Place(item, parent, position);
    }

    public void SpawnUnicorn(Vector3 position, Transform parent, UnicornSpawnData friend)
    {
        NamingUnicorn? item = unicornTemplate?.Invoke();
        item?.InitUnicorn(friend, SelectUnicornCallback);
        Place(item, parent, position);
    }

    public void SpawnDressUp(Vector3 position, Transform parent, DressUpData outfit)
    {
        NamingDressUp? item = dressUpTemplate?.Invoke();
        item?.InitDressUp(outfit, SelectDressUpCallback);
        Place(item, parent, position);
    }

    public void SelectNameCallback(NamingName item) => SelectItem(item, () => NamingController.NamingInstance?.SetName(item.ZephlingName));

    /// <summary>
    /// The ! holds because InitColor stores ColorData before it stores this callback. SetColor runs
    /// from DestroyAfterSelection, after the other candidates have left the list.
    /// </summary>
    public void SelectColorCallback(NamingColor item) => SelectItem(item, () => NamingController.NamingInstance?.SetColor(item.ColorData!));

    public void SelectHobbyCallback(NamingHobby item) => SelectItem(item, () => NamingController.NamingInstance?.SetHobby(item.HobbyData!));

    public void SelectUnicornCallback(NamingUnicorn item) => SelectItem(item, () => NamingController.NamingInstance?.SetBFF(item.UnicornData!));

    public void SelectDressUpCallback(NamingDressUp item) => SelectItem(item, () => NamingController.NamingInstance?.SetDressUp(item.DressUpData!));
}
