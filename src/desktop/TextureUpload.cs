using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Zephlings.Desktop;

/// <summary>
/// Sends a texture's changed pixels to its GPU copy: only the changed rows when the texture knows them (a camera
/// painting into a large canvas touches a band of it), else the whole picture.
/// </summary>
internal static unsafe class TextureUpload
{
    public static void Changed(Texture2D gpu, EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            if (texture.ChangedRows is (int first, int last))
            {
                var rows = new Rectangle(0, first, texture.Width, last - first + 1);
                Raylib.UpdateTextureRec(gpu, rows, pixels + (long)first * texture.Width * 4);
            }
            else Raylib.UpdateTexture(gpu, pixels);
        }
        texture.TakeChanges();
    }
}
