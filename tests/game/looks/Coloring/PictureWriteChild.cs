using System;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings.Tests.Game.Looks.Coloring;

/// <summary>
/// A process that writes picture 0 again and again through the colouring book's picture writer, alternating between
/// an all-pink and an all-blue picture, until it is killed. It says "ready" once the first picture is on disk.
/// </summary>
internal static class PictureWriteChild
{
    public const string ARGUMENT = "--picture-write";
    public const int WIDTH = 1024;
    public const int HEIGHT = 768;

    public static readonly Color Pink = new(1f, 0.6f, 0.8f);
    public static readonly Color Blue = new(0.3f, 0.5f, 1f);

    public static int Run(string folder)
    {
        using var host = new EngineHost(new HostOptions { DataFolder = folder });
        Texture[] pictures = { Texture.CreateFilled(WIDTH, HEIGHT, Pink), Texture.CreateFilled(WIDTH, HEIGHT, Blue) };
        string? failure = null;
        for (int i = 0; ; i++)
        {
            PictureWriter.Write(ColoringSave.PicturePath(0), pictures[i % 2], error => failure = error);
            PictureWriter.WaitForWrites();
            if (failure is not null) return 1;
            if (i == 0)
            {
                Console.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }
}
