/*
 * Ties a component to its one owner: Bind stores it once, and the other members read through it,
 * so even ToString throws on a component that was never attached.
 */
using System;

namespace Engine.Objects;

/// <summary>A part of a <see cref="Objects.GameObject"/>. Plain components hold data; behaviours get hooks.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject =>
        gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached; use GameObject.AddComponent.");

    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal virtual void Bind(GameObject owner)
    {
        // Tests the field, because the property would throw while no owner is set.
        if (gameObject is not null) throw new InvalidOperationException($"{GetType().Name} already belongs to '{gameObject.Name}'.");
        gameObject = owner;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
