using System.Reflection;

namespace Lumbrix.DeepLinking;

/// <summary>One registered handler: the controller, its method and the route it answers.</summary>
public sealed record RouteMethodInstance(object class_instance, MethodInfo method, DLRouteAttribute route_attribute);
