using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Zephlings.Desktop;

/// <summary>
/// Sends a texture's changed pixels to its GPU copy: only the changed rows when the texture knows them (a camera
/// painting into a large canvas touches a band of it), only the changed rectangle when it is narrower (a chart's
/// new column), else the whole picture.
/// </summary>
internal static unsafe class TextureUpload
{
    public static void Changed(Texture2D gpu, EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            if (texture.ChangedRegion is not RectInt changed) Raylib.UpdateTexture(gpu, pixels);
            else if (changed.Width == texture.Width)
            {
                var rows = new Rectangle(0, changed.Y, texture.Width, changed.Height);
                Raylib.UpdateTextureRec(gpu, rows, pixels + (long)changed.Y * texture.Width * 4);
            }
            else UploadRegion(gpu, texture, changed);
        }
        texture.TakeChanges();
    }

    // A narrower rectangle is not contiguous in the texture's rows, so it is gathered into a buffer first.
    private static void UploadRegion(Texture2D gpu, EngineTexture texture, RectInt changed)
    {
        int rowBytes = changed.Width * 4;
        byte[] region = System.Buffers.ArrayPool<byte>.Shared.Rent(rowBytes * changed.Height);
        try
        {
            for (int y = 0; y < changed.Height; y++)
                System.Buffer.BlockCopy(texture.Pixels, ((changed.Y + y) * texture.Width + changed.X) * 4, region, y * rowBytes, rowBytes);
            fixed (byte* gathered = region)
                Raylib.UpdateTextureRec(gpu, new Rectangle(changed.X, changed.Y, changed.Width, changed.Height), gathered);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(region);
        }
    }
}
