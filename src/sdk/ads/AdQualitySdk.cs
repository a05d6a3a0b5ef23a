using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// Stands in for the outside ad-quality SDK: it records how it was started and reports the start-up result at most
/// once, on a later frame, as <see cref="answer"/> says.
/// </summary>
public static class AdQualitySdk
{
    public static AdQualityAnswer answer { get; set; } = AdQualityAnswer.Success;

    public static bool? user_consent { get; private set; }

    /// <summary>The last start; none before the first.</summary>
    public static AdQualityConfig? started_with { get; private set; }

    public static int start_count { get; private set; }

    public static void SetUserConsent(bool _consent) => user_consent = _consent;

    public static void Initialize(string _app_key, AdQualityConfig _config)
    {
        started_with = _config;
        start_count++;
        AdQualityAnswer chosen = answer;
        if (chosen == AdQualityAnswer.Never) return;
        MainThread.Post(() =>
        {
            if (chosen == AdQualityAnswer.Success) _config.Callback.adQualitySdkInitSuccess();
            else _config.Callback.adQualitySdkInitFailed(AdQualityError.InvalidAppKey, "the stand-in refused the start");
        });
    }

    internal static void Reset()
    {
        answer = AdQualityAnswer.Success;
        user_consent = null;
        started_with = null;
        start_count = 0;
    }
}
