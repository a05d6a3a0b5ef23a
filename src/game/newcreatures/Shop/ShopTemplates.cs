using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>What the shop's creature buttons make for themselves: the sleepy letters and the hint bubble.</summary>
public static class ShopTemplates
{
    public const int SLEEP_LETTERS = 3;
    public const float SLEEP_RISE = 90f;
    public const float SLEEP_TIME = 1.6f;
    public static readonly Vector2 BUBBLE = new(150f, 150f);

    /// <summary>Three z's that drift up and fade, one after another, for as long as they are shown.</summary>
    public static Template SleepParticles() => new("SleepParticles", () =>
    {
        RectTransform root = RectTransform.Create("SleepParticles");
        for (int i = 0; i < SLEEP_LETTERS; i++)
        {
            Label z = UiBuilder.Text(root, "Z" + i, "z", UiSkin.FONT_SIZE * (0.9f + 0.25f * i));
            z.Color = Palette.Violet;
            var start = new Vector2(40f + 22f * i, 40f + 12f * i);
            z.RectTransform.Place(new Vector2(0.5f, 0.5f), start, new Vector2(80f, 80f));
            Tweens.AnchoredPosition(z.RectTransform, start + new Vector2(26f, SLEEP_RISE), SLEEP_TIME).SetDelay(i * SLEEP_TIME / SLEEP_LETTERS).SetLoops(-1);
            Tweens.Alpha(z.GameObject, 0f, SLEEP_TIME).SetDelay(i * SLEEP_TIME / SLEEP_LETTERS).SetLoops(-1);
        }
        return root.GameObject;
    });

    /// <summary>A round bubble whose picture shows the game that wins the creature.</summary>
    public static Template<UIHintBubble> HintBubble() => new("HintBubble", () =>
    {
        Image bubble = UiBuilder.Panel(RectTransform.Create("HintBubbleRoot"), "HintBubble", Color.White, UiSkin.Dot);
        bubble.Type = ImageType.Simple;
        bubble.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, BUBBLE);
        bubble.Transform.SetParent(null, false);
        Image picture = UiBuilder.Panel(bubble.RectTransform, "Picture", Color.White, ShopArt.Ball());
        picture.Type = ImageType.Simple;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, BUBBLE * 0.7f);
        UIHintBubble hint = bubble.GameObject.AddComponent<UIHintBubble>();
        hint.imageRef = picture;
        hint.images.Add(new HintTypeImage(HintType.Basketball, ShopArt.Ball()));
        return hint;
    });
}
