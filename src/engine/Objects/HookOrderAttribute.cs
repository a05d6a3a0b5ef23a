using System;

namespace Engine.Objects;

/// <summary>
/// Gives a behaviour type its place in every hook list: lower first, then in the order behaviours joined. Managers
/// that other behaviours read within a frame take a place before <see cref="Loop.FrameOrder.BEHAVIOURS"/>, so they
/// do not depend on which was created first.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class HookOrderAttribute : Attribute
{
    public HookOrderAttribute(int order) => Order = order;

    public int Order { get; }
}
