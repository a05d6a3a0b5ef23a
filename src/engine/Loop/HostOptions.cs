using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Loop;

/// <summary>The platform pieces a host runs on; <c>Program</c> picks the real ones, the test harness its own.</summary>
public sealed class HostOptions
{
    public required string DataFolder { get; init; }
    public SceneRegistry Scenes { get; init; } = new();
    public IClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = 1;
    public string? LaunchUrl { get; init; }
    public ITouchSource? Touches { get; init; }
    public ITextInputSource? TextInput { get; init; }
    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public ILogSink LogSink { get; init; } = new NullLogSink();

    /// <summary>Where sound goes; headless hosts record it.</summary>
    public IAudioOutput Audio { get; init; } = new RecordingAudioOutput();
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public float ScreenDpi { get; init; } = 96f;
}
