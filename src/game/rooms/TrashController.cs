/*
 * Drops trash or poop templates at a given position, parented to the controller's own transform;
 * both static entry points go through the singleton and do nothing when it or the template they
 * need is absent.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>Places the trash and poop that creatures leave behind; a room without one stays clean.</summary>
public sealed class TrashController : Singleton<TrashController>
{
    /// <summary>Scene data.</summary>
    public Template[] trashTemplates { get; set; } = System.Array.Empty<Template>();

    public Template? poopTemplate { get; set; }

    public static void CreateRandomTrash(Vector3 position)
    {
        // The empty check comes first, so an index is drawn only when there is a template to pick.
        if (Instance is not TrashController c || c.trashTemplates.Length == 0) return;
        c.Place(c.trashTemplates[RandomSource.Range(0, c.trashTemplates.Length)], position);
    }

    public static void CreateTrashPoop(Vector3 position)
    {
        if (Instance?.poopTemplate is Template poop) Instance.Place(poop, position);
    }

    private void Place(Template template, Vector3 position) => GameObject.Instantiate(template, position, Transform);
}
