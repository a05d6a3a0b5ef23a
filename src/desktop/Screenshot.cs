using System.IO;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Zephlings.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static unsafe class Screenshot
{
    public static void Save(string path)
    {
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new EngineTexture(image.Width, image.Height, "Screenshot");
            new System.Span<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, Png.Encode(texture));
        }
        catch (System.Exception e) when (e is IOException or System.UnauthorizedAccessException)
        {
            throw new ScreenshotException($"--screenshot could not write '{path}': {e.Message}", e);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
