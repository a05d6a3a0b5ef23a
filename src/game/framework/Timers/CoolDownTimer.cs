using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>On each creature: keeps it from using the same kind of toy or bed again right after leaving one.</summary>
public sealed class CoolDownTimer : Behaviour
{
    private float timer;
    private float assignedTime;

    /// <summary>The default length of a cool-down, in seconds.</summary>
    public float time { get; set; } = 2.5f;

    public TimerState state { get; private set; }

    /// <summary>The toy or bed the running cool-down is about.</summary>
    public GameObject? timerObject { get; private set; }

    protected override void OnCreate() => state = TimerState.None;

    public void StartTimer(GameObject obj, float customTimeValue = float.NaN)
    {
        assignedTime = float.IsNaN(customTimeValue) ? time : customTimeValue;
        timerObject = obj;
        state = TimerState.Counting;
    }

    protected override void Tick()
    {
        if (state != TimerState.Counting) return;
        timer += Time.DeltaTime;
        if (timer >= assignedTime) Complete();
    }

    public void Complete()
    {
        timerObject = null;
        state = TimerState.None;
        timer = 0f;
    }

    public void Reset() => Complete();

    /// <summary>False only while a cool-down runs about an object of the same kind as <paramref name="obj"/>.</summary>
    public bool IsCoolDownCompleteForObject(GameObject obj)
    {
        GameObject? current = timerObject;
        if (current == null) return true;
        ToyBase? runningToy = current.GetComponent<ToyBase>();
        ToyBase? otherToy = obj.GetComponent<ToyBase>();
        if (runningToy is not null && otherToy is not null && runningToy.toyType == otherToy.toyType) return false;
        return !(SameKind<BedBehaviour>(current, obj) || SameKind<ToyBallPit>(current, obj) || SameKind<ToyBox>(current, obj));
    }

    private static bool SameKind<T>(GameObject a, GameObject b) where T : class =>
        a.GetComponent<T>() is not null && b.GetComponent<T>() is not null;
}
