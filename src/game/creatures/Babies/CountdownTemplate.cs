using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;

namespace Zephlings;

/// <summary>The world countdown of eggs and beds: a rounded box with the time and a filling bar.</summary>
public static class CountdownTemplate
{
    public const float TEXT_SIZE = 0.42f;

    /// <summary>A countdown under <paramref name="parent"/>; note that a timer moves itself up to its parent's parent when it wakes.</summary>
    public static Timer Build(Transform parent, Vector3 localPosition)
    {
        var obj = new GameObject("Countdown", parent);
        obj.Transform.LocalPosition = localPosition;
        var box = new GameObject("Box", obj.Transform);
        box.AddComponent<SpriteRenderer>().Sprite = EffectsArt.TimerBox();
        var bar = new GameObject("Bar", obj.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, -0.18f, 0f);
        bar.AddComponent<SpriteRenderer>().Sprite = EffectsArt.TimerBarTrack();
        var fill = new GameObject("Fill", bar.Transform);
        fill.Transform.LocalPosition = new Vector3(-0.71f, 0f, 0f);
        fill.AddComponent<SpriteRenderer>().Sprite = EffectsArt.TimerBarFill();
        var text = new GameObject("Text", obj.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        TextRenderer label = text.AddComponent<TextRenderer>();
        label.Size = TEXT_SIZE;
        label.Color = Palette.Ink;
        Timer timer = obj.AddComponent<Timer>();
        timer.timerText = label;
        timer.box = box;
        timer.progressBar = fill.Transform;
        return timer;
    }
}
