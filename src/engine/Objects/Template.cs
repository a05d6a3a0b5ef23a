using System;

namespace Engine.Objects;

/// <summary>A named recipe for an object; <see cref="GameObject.Instantiate(Template, Transform?)"/> builds it.</summary>
public class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build() => build();
}

/// <summary>A template whose instances are known by their main component.</summary>
public sealed class Template<T> where T : Component
{
    private readonly Func<T> build;

    public Template(string name, Func<T> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal T Build() => build();
}
