using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Platform;

namespace Zephlings;

public sealed partial class DanceFloorController
{
    public const string NO_POSITIONS_MESSAGE = "Formation's positions not defined.";
    public const string TOO_FEW_POSITIONS_MESSAGE = "Formation's positions count not equal to the dancers count.";

    /// <summary>Up to five grown creatures in their list's order, or five of them in a shuffled order when there are more.</summary>
    private void SelectOwnedUnicorns()
    {
        List<UnicornTypes> grown = PlayerDataManager.GetAdultUnicorns(false);
        int slots = System.Math.Max(dancers.Count, 1);
        IEnumerable<UnicornTypes> chosen = grown.Count > slots ? grown.OrderBy(_ => RandomSource.Value).Take(slots) : grown;
        int slot = 0;
        foreach (UnicornTypes type in chosen) SelectUnicorn(slot++, type);
    }

    /// <summary>Fewer creatures than places are moved to the middle places, by one draw; then every creature is spawned.</summary>
    private void PlaceDancers()
    {
        int count = run.Value.SelectedUnicorns.Count;
        if (count > 0 && count < dancers.Count) Recentre();
        for (int slot = 0; slot < dancers.Count; slot++)
        {
            if (!run.Value.SelectedUnicorns.TryGetValue(slot, out UnicornTypes type) || type == UnicornTypes.None) continue;
            UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
            if (GetPrefabBasedOnUnicornCategory(category) is not Engine.Objects.Template template) continue;
            dancers[slot].SpawnUnicorn(type, category, template);
            dancers[slot].PlayStartAnimation();
        }
    }

    private void Recentre()
    {
        var types = new List<UnicornTypes>();
        for (int slot = 0; slot < dancers.Count; slot++)
            if (run.Value.SelectedUnicorns.TryGetValue(slot, out UnicornTypes type) && type != UnicornTypes.None) types.Add(type);
        ClearUnicorns();
        int[] targets = CentreSlots(types.Count, RandomSource.Value);
        for (int i = 0; i < types.Count && i < targets.Length; i++) SelectUnicorn(targets[i], types[i]);
    }

    /// <summary>The middle places <paramref name="count"/> creatures take for the draw <paramref name="v"/> in [0, 1]; one creature takes the first of the pair.</summary>
    public static int[] CentreSlots(int count, float v) => count switch
    {
        3 => v > 0.5f ? new[] { 0, 2, 4 } : new[] { 1, 2, 3 },
        4 => v > 0.66f ? new[] { 0, 1, 3, 4 } : v > 0.33f ? new[] { 1, 2, 3, 4 } : new[] { 0, 1, 2, 3 },
        1 or 2 => v > 0.66f ? new[] { 1, 3 } : v > 0.33f ? new[] { 1, 2 } : new[] { 2, 3 },
        _ => Enumerable.Range(0, count).ToArray(),
    };

    /// <summary>Every dancer dances <paramref name="anim"/>, with a face of the dance faces when <paramref name="randomFaceAnim"/>.</summary>
    public void PlayAnimation(ZephlingAnimation anim, bool randomFaceAnim, AudioClip? sound)
    {
        foreach (DanceFloorDancer dancer in dancers) dancer.PlayDanceAnimation(anim, randomFaceAnim, sound);
    }

    /// <summary>The dancers hop to the formation's places: an exception made for this many creatures, else by slot.</summary>
    public void SetFormation(FormationData data)
    {
        Vector3[] places = data.Positions;
        if (places.Length == 0)
        {
            Log.Warning(NO_POSITIONS_MESSAGE);
            return;
        }
        if (places.Length < dancers.Count)
        {
            Log.Warning(TOO_FEW_POSITIONS_MESSAGE);
            return;
        }
        if (data.HasExceptions && data.TryGetCorrectException(run.Value.SelectedUnicorns.Count, out FormationException? exception) && exception is not null)
        {
            int present = 0;
            foreach (DanceFloorDancer dancer in dancers)
            {
                if (!dancer.isSpawned) continue;
                int place = exception.indexesFromPositions[present++];
                if (place >= 0 && place < places.Length) dancer.GoToPosition(places[place]);
            }
            return;
        }
        for (int slot = 0; slot < dancers.Count; slot++) dancers[slot].GoToPosition(places[slot]);
    }

    private void ReturnDancersToStart()
    {
        foreach (DanceFloorDancer dancer in dancers) dancer.GoToPosition(dancer.InitPos);
    }
}
