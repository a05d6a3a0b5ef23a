/*
 * Converts textures to PNG bytes and image bytes to textures in memory, using four channels in
 * both directions.
 */
using System.IO;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Rendering;

/// <summary>PNG encoding and decoding of textures.</summary>
public static class Png
{
    public static byte[] Encode(Texture texture)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels, texture.Width, texture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Decodes a PNG; throws <see cref="InvalidDataException"/> when the bytes are not an image.</summary>
    public static Texture Decode(byte[] data, string name = "")
    {
        ImageResult image;
        try
        {
            // Four channels are requested whatever the data stores, so a 2 by 3 image yields 2 * 3
            // * 4 = 24 bytes.
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (System.Exception e) when (e is not InvalidDataException)
        {
            // Other decoder exceptions are wrapped so callers can catch one type, with the cause
            // kept as the inner exception.
            throw new InvalidDataException("The data is not a readable image.", e);
        }
        var texture = new Texture(image.Width, image.Height, name);
        image.Data.CopyTo(texture.Pixels, 0);
        return texture;
    }
}
