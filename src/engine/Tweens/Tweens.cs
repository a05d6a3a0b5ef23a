/*
 * Builds tweens as pairs of read and write delegates and hands them to the current host's
 * TweenSystem, which numbers them and steps them each frame. Most factories take the start value
 * when the tween first plays, after its delay, while the Value overloads fix it at creation. The
 * cancel and query methods search the system's running list, which a tween leaves when a sequence
 * adopts it; from then on it is reached through that sequence. This class holds no state of its
 * own.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Engine.Tweens;

/// <summary>Starts, cancels and finds the running host's tweens.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on every call, so a tween goes to the host that is current at that moment; without
    /// one the call throws.
    /// </summary>
    private static TweenSystem System =>
        (EngineHost.Current ?? throw new InvalidOperationException("No EngineHost is running.")).System<TweenSystem>();

    /// <summary>
    /// The start is read at the first step and not here, so a delayed move sets off from wherever
    /// the object is by then.
    /// </summary>
    public static Tween Move(GameObject obj, Vector3 to, float duration) =>
        Vector(obj, duration, () => obj.Transform.Position, v => obj.Transform.Position = v, to);

    public static Tween MoveLocal(GameObject obj, Vector3 to, float duration) =>
        Vector(obj, duration, () => obj.Transform.LocalPosition, v => obj.Transform.LocalPosition = v, to);

    /// <summary>
    /// The number is the axis index that Get and Set understand, and the flag chooses local over
    /// world position.
    /// </summary>
    public static Tween MoveX(GameObject obj, float to, float duration) => Axis(obj, 0, to, duration, false);
    public static Tween MoveY(GameObject obj, float to, float duration) => Axis(obj, 1, to, duration, false);
    public static Tween MoveZ(GameObject obj, float to, float duration) => Axis(obj, 2, to, duration, false);
    public static Tween MoveLocalX(GameObject obj, float to, float duration) => Axis(obj, 0, to, duration, true);
    public static Tween MoveLocalY(GameObject obj, float to, float duration) => Axis(obj, 1, to, duration, true);
    public static Tween MoveLocalZ(GameObject obj, float to, float duration) => Axis(obj, 2, to, duration, true);

    public static Tween Scale(GameObject obj, Vector3 to, float duration) =>
        Vector(obj, duration, () => obj.Transform.LocalScale, v => obj.Transform.LocalScale = v, to);

    /// <summary>Turns the local rotation to the given angles in degrees.</summary>
    public static Tween Rotate(GameObject obj, Vector3 eulerTo, float duration) =>
        Vector(obj, duration, () => obj.Transform.LocalEulerAngles, v => obj.Transform.LocalEulerAngles = v, eulerTo);

    /// <summary>Turns by <paramref name="degrees"/> about a local axis, from the rotation the tween starts at.</summary>
    public static Tween RotateAround(GameObject obj, Vector3 axis, float degrees, float duration)
    {
        // The axis needs a length above zero, as normalising a zero vector gives no usable
        // direction.
        Vector3 unit = Vector3.Normalize(axis);
        float radians = degrees * MathF.PI / 180f;
        // The value is the start rotation paired with the eased progress. Its lerp ignores the
        // target, hence the default, and only the angle grows with progress; so 720 degrees makes
        // two full turns, where blending two quaternions would see no difference between start and
        // end. Multiplying on the right of the start makes the axis a local one.
        return System.Add(new PropertyTween<(Quaternion Start, float T)>(obj, duration,
            () => (obj.Transform.LocalRotation, 0f),
            v => obj.Transform.LocalRotation = v.Start * Quaternion.CreateFromAxisAngle(unit, radians * v.T),
            static (a, _, t) => (a.Start, t), default));
    }

    /// <summary>
    /// The rectangle's own object is the tween's target, so destroying it ends the tween.
    /// </summary>
    public static Tween AnchoredPosition(RectTransform rect, Vector2 to, float duration) =>
        System.Add(new PropertyTween<Vector2>(rect.GameObject, duration, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, Vector2.Lerp, to));

    public static Tween CameraSize(Camera camera, float to, float duration) =>
        System.Add(new PropertyTween<float>(camera.GameObject, duration, () => camera.OrthographicSize, v => camera.OrthographicSize = v, Lerp, to));

    /// <summary>Tints the object's interface graphic, sprite or world text.</summary>
    public static Tween Color(GameObject obj, Color to, float duration)
    {
        (Func<Color> read, Action<Color> write) = ColorTarget.ColorOf(obj);
        // The accessors were chosen when the tween was made, but the colour they give is read only
        // when it begins.
        return System.Add(new PropertyTween<Color>(obj, duration, read, write, LerpColor, to));
    }

    /// <summary>Fades the object's interface graphic, sprite, world text or canvas group.</summary>
    public static Tween Alpha(GameObject obj, float to, float duration)
    {
        (Func<float> read, Action<float> write) = ColorTarget.AlphaOf(obj);
        // Overshooting easings can hand the setter an alpha outside 0..1, as Lerp does not clamp.
        return System.Add(new PropertyTween<float>(obj, duration, read, write, Lerp, to));
    }

    /// <summary>
    /// A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every frame;
    /// destroying <paramref name="owner"/> (null for none) stops it.
    /// </summary>
    public static Tween Value(GameObject? owner, float from, float to, float duration, Action<float> onValue) =>
        System.Add(new PropertyTween<float>(owner, duration, () => from, onValue, Lerp, to, from, fixedStart: true));

    /// <summary>
    /// With fixedStart set the read delegate is not called, and each loop plays from the given
    /// start. A callback that throws stops the tween.
    /// </summary>
    public static Tween Value(GameObject? owner, Vector2 from, Vector2 to, float duration, Action<Vector2> onValue) =>
        System.Add(new PropertyTween<Vector2>(owner, duration, () => from, onValue, Vector2.Lerp, to, from, fixedStart: true));

    public static Tween Value(GameObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        System.Add(new PropertyTween<Vector3>(owner, duration, () => from, onValue, Vector3.Lerp, to, from, fixedStart: true));

    public static Tween Value(GameObject? owner, Color from, Color to, float duration, Action<Color> onValue) =>
        System.Add(new PropertyTween<Color>(owner, duration, () => from, onValue, LerpColor, to, from, fixedStart: true));

    /// <summary>An empty sequence; append steps to it.</summary>
    public static Sequence Sequence(GameObject? owner = null) => System.Add(new Sequence(System, owner));

    /// <summary>Cancels every tween of the object; none of their completion callbacks run.</summary>
    public static void Cancel(GameObject obj)
    {
        // Cancelling only sets a flag, so the list does not change under this loop; the next
        // Update drops the dead entries.
        foreach (Tween t in System.Running)
            if (t.Target == obj) t.Cancel();
    }

    /// <summary>
    /// Ids count up from 1, so 0 or the id of a tween already removed does nothing.
    /// </summary>
    public static void Cancel(int id)
    {
        foreach (Tween t in System.Running)
            if (t.Id == id) t.Cancel();
    }

    /// <summary>
    /// Cancelling a sequence also halts its steps, since only the sequence advances them.
    /// </summary>
    public static void CancelAll()
    {
        foreach (Tween t in System.Running) t.Cancel();
    }

    public static bool IsTweening(GameObject obj)
    {
        // Finished and cancelled tweens stay listed until the end of an Update, hence the IsAlive
        // test. A tween still waiting out its delay counts as running.
        foreach (Tween t in System.Running)
            if (t.IsAlive && t.Target == obj) return true;
        return false;
    }

    public static bool IsTweening(int id)
    {
        foreach (Tween t in System.Running)
            if (t.IsAlive && t.Id == id) return true;
        return false;
    }

    /// <summary>
    /// Vector3.Lerp does not clamp, so back and elastic easings carry the value past its target and
    /// return.
    /// </summary>
    private static Tween Vector(GameObject obj, float duration, Func<Vector3> read, Action<Vector3> write, Vector3 to) =>
        System.Add(new PropertyTween<Vector3>(obj, duration, read, write, Vector3.Lerp, to));

    private static Tween Axis(GameObject obj, int axis, float to, float duration, bool local)
    {
        Transform t = obj.Transform;
        Func<Vector3> read = local ? () => t.LocalPosition : () => t.Position;
        Action<Vector3> write = local ? v => t.LocalPosition = v : v => t.Position = v;
        // Each write reads the vector afresh and replaces one component, so MoveX and MoveY can
        // run on the same object together without undoing each other.
        return System.Add(new PropertyTween<float>(obj, duration, () => Get(read(), axis), v => write(Set(read(), axis, v)), Lerp, to));
    }

    /// <summary>
    /// Any index other than 0 or 1 means Z, here and in Set.
    /// </summary>
    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Set(Vector3 v, int axis, float value) =>
        axis == 0 ? v with { X = value } : axis == 1 ? v with { Y = value } : v with { Z = value };

    /// <summary>
    /// Not clamped: from 2 to 4 at t = 1.1 gives 4.2.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Unclamped, so overshooting easings overshoot colours too.</summary>
    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
