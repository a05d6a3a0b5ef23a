/*
 * Keeps the latest callback of a permission request and of a status query in two separate static
 * slots. Nothing here invokes them, so a caller must not hold up its start until an answer
 * arrives.
 */
using System;

namespace Lumbrix;

/// <summary>The operating system's tracking-permission prompt; this platform has none, so the callbacks are kept and never called.</summary>
public static class ATTRequest
{
    public const string ATT_CALLBACK_AUTHORIZED = "ATTrackingManagerAuthorizationStatusAuthorized";
    public const string ATT_CALLBACK_DENIED = "ATTrackingManagerAuthorizationStatusDenied";
    public const string ATT_CALLBACK_RESTRICTED = "ATTrackingManagerAuthorizationStatusRestricted";
    public const string ATT_CALLBACK_NOT_DETERMINED = "ATTrackingManagerAuthorizationStatusNotDetermined";
    public const string ATT_CALLBACK_IOS_LOWER_THAN_14 = "iOSVersionLowerThan14";
    public const string ATT_CALLBACK_NOT_SUPPORTED = "ATTrackingManagerNotSupported";

    public const string ATT_MESSAGE = "Your data will only be used to show you ads that suit you better.";

    public static Action<string>? att_request_response { get; private set; }
    public static Action<string>? att_status_response { get; private set; }

    /// <summary>
    /// A second request replaces the first callback, and the status callback is left as it was.
    /// </summary>
    public static void Request(Action<string> callback) => att_request_response = callback;

    public static void GetStatus(Action<string> callback) => att_status_response = callback;

    /// <summary>
    /// Drops both references, since static slots would otherwise keep the callbacks' targets alive.
    /// </summary>
    internal static void Reset()
    {
        att_request_response = null;
        att_status_response = null;
    }
}
