using System.IO;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The main room's painting spots, one per colouring picture: each spot whose picture was saved gets a framed
/// painting of it at its natural size, and the filled spots widen the room.
/// </summary>
public sealed partial class PaintingSpawner : Behaviour
{
    public const string TEMPLATE_PATH = "Painting/Painting";

    public Picture[] pictures { get; set; } = System.Array.Empty<Picture>();

    public World? world { get; set; }

    public void SpawnPictures()
    {
        PictureWriter.WaitForWrites();
        Template? template = null;
        var slots = new Transform?[pictures.Length];
        for (int k = 0; k < pictures.Length; k++)
        {
            Picture spot = pictures[k];
            spot.exist = false;
            if (spot.pictureTransform is null || !File.Exists(ColoringSave.PicturePath(spot.pictureIndex))) continue;
            // An unreadable file leaves its spot empty, so the room never shows or reveals a broken painting.
            if (LoadPicture(spot.pictureIndex) is not Texture texture) continue;
            template ??= PaintingTemplate.Load(TEMPLATE_PATH);
            if (template is null) return;
            GameObject painting = GameObject.Instantiate(template, spot.pictureTransform);
            if (painting.GetComponentInChildren<MeshRenderer>() is MeshRenderer renderer) Show(renderer, texture, spot.scale);
            if (painting.GetComponent<BoxCollider2D>() is BoxCollider2D hit)
                hit.Size = new Vector2(texture.Width, texture.Height) / 100f * spot.scale * PaintingTemplate.FRAME_SCALE;
            spot.exist = true;
            slots[k] = spot.pictureTransform;
        }
        if (world is null) return;
        world.paintingsTransform = slots;
        world.ExtendRoom();
    }

    /// <summary>
    /// The saved picture, or null with a log when it is missing, is no regular file within a picture's bound, or does
    /// not decode; one too large for the memory left is as damaged as one that does not decode.
    /// </summary>
    public static Texture? LoadPicture(int index)
    {
        string path = ColoringSave.PicturePath(index);
        try
        {
            return Png.Decode(StoreFile.ReadAllBytes(path, ColoringSave.MAX_PICTURE_BYTES), "Painting" + index);
        }
        catch (System.Exception e) when (e is IOException or InvalidDataException or System.UnauthorizedAccessException or System.OutOfMemoryException)
        {
            Log.Error("PaintingSpawner: picture {0} cannot be shown: {1}", path, e.Message);
            return null;
        }
    }

    /// <summary>The picture on the painting's renderer at 100 pixels per unit times <paramref name="scale"/>.</summary>
    public static void Show(MeshRenderer renderer, Texture texture, float scale)
    {
        renderer.Texture = texture;
        renderer.Transform.LocalScale = new Vector3(texture.Width / 100f * scale, texture.Height / 100f * scale, 1f);
    }
}
