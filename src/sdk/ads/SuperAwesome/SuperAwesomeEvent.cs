namespace Lumbrix;

/// <summary>What the second kids' network SDK tells its callbacks, with a placement id.</summary>
public enum SuperAwesomeEvent
{
    adLoaded,
    adEmpty,
    adFailedToLoad,
    adAlreadyLoaded,
    adShown,
    adFailedToShow,
    adClicked,
    adEnded,
    adClosed,
}
