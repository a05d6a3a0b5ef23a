namespace Lumbrix;

/// <summary>How the simulated native side answers a load or a show of one ad type.</summary>
public enum LocalAdAnswer
{
    /// <summary>A load is filled; a show opens and ends as the advert card says.</summary>
    Loaded,
    NoFill,
    Error,

    /// <summary>An error whose text holds "TIMEOUT_ERROR".</summary>
    TimeoutError,

    /// <summary>No answer at all.</summary>
    Never,
}
