using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A painting that loads its own picture, or removes itself when the picture was never saved.</summary>
public sealed class Painting : Behaviour
{
    public MeshRenderer? rend { get; set; }

    public int pictureIndex { get; set; }

    public float scale { get; set; } = 1f;

    /// <summary>The gift box the painting came in; -1 for none.</summary>
    public int giftIndex { get; set; } = -1;

    public bool willDestroy { get; private set; }

    public void InitPainting()
    {
        willDestroy = false;
        PictureWriter.WaitForWrites();
        if (System.IO.File.Exists(ColoringSave.PicturePath(pictureIndex)) && PaintingSpawner.LoadPicture(pictureIndex) is Texture texture)
        {
            World.Instance?.ExtendRoomWidth(Transform.Position.X);
            if (rend is not null) PaintingSpawner.Show(rend, texture, scale);
            return;
        }
        willDestroy = true;
        GameObject.Destroy(GameObject);
    }
}
