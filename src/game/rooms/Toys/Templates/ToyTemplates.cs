using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The packaged toy templates, loaded by path ("Toys/" + name): the real toy where one is built, else a stand-in
/// block of the toy's size.
/// </summary>
public static class ToyTemplates
{
    private static readonly IReadOnlyDictionary<string, Template> byPath = Build();

    /// <summary>The template of the path, or none when nothing is packaged under it.</summary>
    public static Template? Load(string path) => byPath.GetValueOrDefault(path);

    private static Dictionary<string, Template> Build()
    {
        var templates = new Dictionary<string, Template>();
        foreach (ToyCatalogue.Entry toy in ToyCatalogue.TOYS)
            templates[ItemsDisplayBase.TOYS_PATH + toy.Name] = RideToyTemplates.Find(toy.Name) ?? PlayToyTemplates.Find(toy.Name)
                ?? PhysicsToyTemplates.Find(toy.Name) ?? LaunchToyTemplates.Find(toy.Name) ?? new Template(toy.Name, () => Placeholder(toy));
        return templates;
    }

    private static GameObject Placeholder(ToyCatalogue.Entry toy)
    {
        Sprite sprite = GiftArt.ToyPlaceholder(toy.Name, toy.Size, toy.Color);
        GameObject obj = SceneBasics.SpriteObject(toy.Name, sprite, Vector3.Zero);
        BoxCollider2D hit = obj.AddComponent<BoxCollider2D>();
        hit.Size = sprite.Size;
        hit.Offset = new Vector2(0f, sprite.Size.Y * 0.46f);
        return obj;
    }
}
