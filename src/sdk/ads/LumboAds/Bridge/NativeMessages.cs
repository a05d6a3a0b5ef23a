using Engine.Platform;

namespace Lumbrix;

/// <summary>
/// How the native side answers: a method name and one text for a named object, delivered on the main thread at the
/// start of the next frame. Only the registered front's fixed table of methods can be reached.
/// </summary>
public static class NativeMessages
{
    public static void Send(string _object_name, string _method, string _message) => MainThread.Post(() => Deliver(_object_name, _method, _message));

    /// <summary>False when no registered front carries that name or the method is not one of its callbacks.</summary>
    public static bool Deliver(string _object_name, string _method, string _message)
    {
        if (LumboAds.instance is not { } front || front.GameObject.Name != _object_name) return false;
        return front.ReceiveNativeMessage(_method, _message);
    }
}
