/*
 * Stores one callback for the permission request and one for the status query in a shared run
 * state, and exposes each through a read-only property. Request and GetStatus return at once after
 * storing their argument, so callers must not hold up their work waiting for an answer.
 */
using System;
using Engine.Loop;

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

    private static readonly RunState<Callbacks> run = new();

    /// <summary>
    /// Null until Request has stored a callback in the current state; the status property depends
    /// on GetStatus in the same way.
    /// </summary>
    public static Action<string>? att_request_response => run.Value.request;
    public static Action<string>? att_status_response => run.Value.status;

    /// <summary>
    /// A later call replaces the stored callback rather than adding to it.
    /// </summary>
    public static void Request(Action<string> callback) => run.Value.request = callback;

    public static void GetStatus(Action<string> callback) => run.Value.status = callback;

    private sealed class Callbacks
    {
        public Action<string>? request;
        public Action<string>? status;
    }
}
