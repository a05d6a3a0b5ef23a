using System;
using System.IO;
using System.Threading.Tasks;
using Engine.Audio;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Lumbrix;
using Raylib_cs;

namespace Zephlings.Desktop;

/// <summary>Parses options, opens the window, picks the Raylib backends and runs the host.</summary>
public static class Program
{
    private const int START_WIDTH = 1280;
    private const int START_HEIGHT = 720;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.USAGE);
            return 2;
        }

        string dataFolder = options.DataDir ?? DataFolder.DefaultPath();
        if (CreateDataFolder(dataFolder) is string why)
        {
            Console.Error.WriteLine($"Zephlings: the data folder '{dataFolder}' can't be created: {why}");
            return 2;
        }

        if (DisplayProbe.WhyNoWindow() is string noWindow)
        {
            Console.Error.WriteLine($"Zephlings: {noWindow}.");
            return 1;
        }

        // Making the window is a good part of the start, spent in the window system: the game's fixed data is read
        // and its first pictures painted beside it, and the boot waits for that before it starts.
        Task prepared = Task.Run(GameBoot.Prepare);
        NativeHeap.KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        if (WindowOpening.Open(START_WIDTH, START_HEIGHT, "Zephlings") is string failure)
        {
            Console.Error.WriteLine($"Zephlings: the window could not be opened: {failure}");
            return 1;
        }
        Raylib.SetWindowMinSize(640, 360);
        if (options.Size is var (width, height)) Raylib.SetWindowSize(width, height);
        // Escape belongs to the game (it cancels a text edit); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            prepared.GetAwaiter().GetResult();
            return Run(options);
        }
        catch (ScreenshotException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Why the folder can't be made or used; none once it stands.</summary>
    private static string? CreateDataFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private static int Run(DesktopOptions options)
    {
        using var audio = new RaylibAudioOutput();
        var text = new RaylibTextInput();
        var hostOptions = new HostOptions
        {
            DataFolder = options.DataDir ?? DataFolder.DefaultPath(),
            Seed = options.Seed,
            LaunchUrl = options.Url,
            Touches = new RaylibTouchSource(),
            TextInput = text,
            UrlOpener = new BrowserUrlOpener(),
            Clipboard = new RaylibClipboard(),
            Audio = audio,
            LogSink = new TextWriterLogSink(Console.Out),
            ScreenWidth = START_WIDTH,
            ScreenHeight = START_HEIGHT,
        };
        using EngineHost host = GameBoot.Start(hostOptions);
        // Sounds and music are synthesised beside the first frames rather than before them.
        AudioClipLibrary.RenderAllInBackground();
        DevCreatures.Requested = options.Creatures;
        if (options.Theme is EventTheme theme) EnvironmentEffectController.Theme = theme;
        using var renderer = new RaylibRenderer();
        var window = new WindowState(host);
        if (options.Scene is null) GameBoot.OpenFirstScene(host, null);
        else GameBoot.OpenSceneWithSavedGame(host, options.Scene);

        // The quit hooks save the player's progress: they run even when a frame or the screenshot throws.
        int frames;
        try
        {
            frames = RunFrames(host, new FramePipeline(host, renderer, () => TakeInput(text)), window, options);
        }
        finally
        {
            host.Quit();
        }
        if (ScreenshotCheck.Failure(options.Screenshot, options.Frames, frames) is string failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        if (!SavedData.last_save_failed) return 0;
        Console.Error.WriteLine($"Zephlings: the last save into {DataFolder.Path} failed; recent progress is not on disk.");
        return 1;
    }

    /// <summary>Runs until the window closes, the game quits or the frames asked for are done; hands out the frames run.</summary>
    private static int RunFrames(EngineHost host, FramePipeline pipeline, WindowState window, DesktopOptions options)
    {
        // A fixed frame time makes --frames runs show the same picture every time.
        float Delta() => options.Frames is null ? Raylib.GetFrameTime() : 1f / 60f;
        void Prepare()
        {
            Raylib.SetTargetFPS(Application.TargetFrameRate);
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            window.Track();
        }

        Action prepare = Prepare;
        int frame = 0;
        if (Raylib.WindowShouldClose()) return frame;
        pipeline.StepNext(Delta(), prepare);
        while (true)
        {
            pipeline.Submit();
            bool more = ++frame != options.Frames && !Raylib.WindowShouldClose() && !host.QuitRequested;
            if (more) pipeline.StepNext(Delta(), prepare);
            pipeline.End();
            if (frame == options.Frames && options.Screenshot is not null) Screenshot.Save(options.Screenshot);
            if (!more) return frame;
        }
    }

    /// <summary>What the window's last poll brought: typed text for the next step, the developer shortcuts now.</summary>
    private static void TakeInput(RaylibTextInput text)
    {
        text.Take();
        DeveloperKeys.Poll();
    }
}
