/*
 * Base for windows that grow and shrink by a smoothed scale. Show and Hide set the state, and the
 * subclass's Tick carries the movement on each frame using scale, velocity and smoothTime.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Zephlings;

/// <summary>A light window that scales itself with a smoothing step; the subclass scales it each frame by its state.</summary>
public abstract class PopupBase : Behaviour
{
    public PopupState defaultState { get; set; } = PopupState.BeginHide;
    public PopupState state { get; protected set; }
    public float smoothTime { get; set; } = 0.1f;
    public float scale { get; protected set; }
    /// <summary>
    /// Speed kept between smoothing steps; SmoothDamp needs the value of the previous step to move
    /// evenly.
    /// </summary>
    public float velocity { get; protected set; }

    public void Show()
    {
        state = PopupState.BeginShow;
        scale = 0f;
        // A property cannot be passed by ref, so the speed goes through a local and is written
        // back.
        float v = velocity;
        // Takes the first step at once, before the object is activated, so the window does not
        // appear at the scale left from its last use.
        scale = SmoothDamp.Float(0f, 1f, ref v, smoothTime);
        velocity = v;
        Transform.LocalScale = new Vector3(scale);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// A normal hide only changes the state and leaves the shrinking to Tick. An instant one sets
    /// the size to zero itself; neither deactivates the object.
    /// </summary>
    public virtual void Hide(bool instant = false)
    {
        if (!instant)
        {
            state = PopupState.BeginHide;
            return;
        }
        state = PopupState.Inactive;
        scale = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnCreate()
    {
        state = defaultState;
        // Runs the transition that belongs to the default state; a state without a case here is
        // just stored.
        switch (state)
        {
            case PopupState.Inactive:
                Hide(true);
                break;
            case PopupState.BeginShow:
                Show();
                break;
            case PopupState.BeginHide:
                Hide(false);
                break;
        }
    }

    /// <summary>Each frame the subclass scales the window by <see cref="state"/>.</summary>
    protected abstract override void Tick();
}
