using Engine.Loop;
using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Stands in for the outside ad-quality SDK: it records how it was started and reports the start-up result at most
/// once, on a later frame, as <see cref="answer"/> says.
/// </summary>
public static class AdQualitySdk
{
    private static readonly RunState<Starts> run = new();

    public static AdQualityAnswer answer
    {
        get => run.Value.answer;
        set => run.Value.answer = value;
    }

    public static bool? user_consent => run.Value.user_consent;

    /// <summary>The last start; none before the first.</summary>
    public static AdQualityConfig? started_with => run.Value.started_with;

    public static int start_count => run.Value.start_count;

    public static void SetUserConsent(bool _consent) => run.Value.user_consent = _consent;

    public static void Initialize(string _app_key, AdQualityConfig _config)
    {
        Starts starts = run.Value;
        starts.started_with = _config;
        starts.start_count++;
        AdQualityAnswer chosen = starts.answer;
        if (chosen == AdQualityAnswer.Never) return;
        MainThread.Post(() =>
        {
            if (chosen == AdQualityAnswer.Success) _config.Callback.adQualitySdkInitSuccess();
            else _config.Callback.adQualitySdkInitFailed(AdQualityError.InvalidAppKey, "the stand-in refused the start");
        });
    }

    private sealed class Starts
    {
        public AdQualityAnswer answer = AdQualityAnswer.Success;
        public bool? user_consent;
        public AdQualityConfig? started_with;
        public int start_count;
    }
}
