/*
 * Captures the window into an engine texture and writes it as a PNG, turning file-system failures
 * into a one-line ScreenshotException.
 */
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
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                throw new ScreenshotException($"--screenshot could not write '{path}': the window's picture could not be read.", null);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new EngineTexture(image.Width, image.Height, "Screenshot");
            new System.Span<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
            // Resolving to a full path first gives a bare file name the current directory as its
            // folder; a null folder means the path is a root.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, Png.Encode(texture));
        }
        catch (System.Exception e) when (e is (IOException and not ScreenshotException) or System.UnauthorizedAccessException)
        {
            throw new ScreenshotException($"--screenshot could not write '{path}': {e.Message}", e);
        }
        finally
        {
            // Runs on success and failure alike. ImageFormat works on this variable by reference,
            // so the pixels released here are the converted ones.
            Raylib.UnloadImage(image);
        }
    }
}
