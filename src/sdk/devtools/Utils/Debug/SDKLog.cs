using System;

namespace Lumbrix.Utils.Debug;

/// <summary>One line of the SDK debug log.</summary>
public sealed record SDKLog(SDKDebug.ServiceName service_name, string message, DateTime date);
