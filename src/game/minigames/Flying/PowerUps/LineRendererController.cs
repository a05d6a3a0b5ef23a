/*
 * Shows a line for a short pulse and hides it by making its colours clear. OnStart finds the
 * renderer and Init hides the line; until then Tick does nothing. After that Tick runs the pulse
 * first and UpdateCall second, which is where DestructionLaser overrides it to time its shots and
 * call DrawLineToPoint.
 */
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A two-point line that flashes from its object to a point and goes out again after a short pulse.</summary>
public class LineRendererController : Behaviour
{
    /// <summary>Template data.</summary>
    public Color color { get; set; } = Color.White;

    public float pulseDuration { get; set; }
    public LineRenderer? lineRenderer { get; private set; }
    public bool initialized { get; private set; }
    public float timer { get; private set; }
    public bool isShowed { get; private set; }

    protected override void OnStart()
    {
        lineRenderer = GetComponent<LineRenderer>();
        Init();
    }

    public virtual void Init()
    {
        lineRenderer?.SetPositions(new[] { Transform.Position, Transform.Position });
        ShowLine(false);
        initialized = true;
    }

    public void DrawLineToPoint(System.Numerics.Vector3 point)
    {
        ShowLine(true);
        if (lineRenderer is not null)
        {
            lineRenderer.SetPosition(1, point);
            lineRenderer.SetPosition(0, Transform.Position);
        }
        isShowed = true;
    }

    public void ShowLine(bool show)
    {
        if (lineRenderer is null) return;
        Color c = show ? color : Color.Clear;
        lineRenderer.Colors = Gradient.Of(c, c);
    }

    protected override void Tick()
    {
        if (!initialized) return;
        // The timer runs only while the line shows, and a new DrawLineToPoint does not restart it,
        // so a second shot within a pulse goes out with the first.
        if (timer >= pulseDuration)
        {
            timer = 0f;
            isShowed = false;
            lineRenderer?.SetPosition(1, Transform.Position);
            ShowLine(false);
        }
        else if (isShowed) timer += Time.DeltaTime;
        UpdateCall();
    }

    public virtual void UpdateCall() { }
}
