/*
 * Counts frame time towards destroying the object, but only after DestroyIn has armed it.
 */
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>Destroys its object a given time after <see cref="DestroyIn"/>.</summary>
public sealed class DestroyTimer : Behaviour
{
    private float time;
    private float timer;
    private bool begin;

    public void DestroyIn(float seconds)
    {
        time = seconds;
        // Calling again before time runs out restarts the count from zero with the new length.
        timer = 0f;
        begin = true;
    }

    protected override void Tick()
    {
        if (!begin) return;
        timer += Time.DeltaTime;
        if (timer < time) return;
        begin = false;
        GameObject.Destroy(GameObject);
    }
}
