using System;

namespace Lumbrix;

/// <summary>What the adapter asks of the outside second kids' ad network SDK; its callbacks come on the main thread.</summary>
public interface ISuperAwesomeSdk
{
    void Init(bool _logging);

    void SetConfigurationProduction(SuperAwesomeFormat _format);
    void DisableTestMode(SuperAwesomeFormat _format);
    void SetOrientationLandscape(SuperAwesomeFormat _format);
    void SetCallback(SuperAwesomeFormat _format, Action<int, SuperAwesomeEvent> _callback);

    /// <summary>Videos only: a close button that warns before it closes.</summary>
    void EnableCloseButtonWithWarning();

    void DisableCloseButton();

    void Load(SuperAwesomeFormat _format, int _placement_id);
    bool HasAdAvailable(SuperAwesomeFormat _format, int _placement_id);
    void Play(SuperAwesomeFormat _format, int _placement_id);
}
