namespace Lumbrix;

/// <summary>A callback of the own ad service that takes the one text the native side sends.</summary>
public delegate void EventCallbackDelegate(string _message);
