using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The bubble's picture: one painted look per skin name, and the opening, a quick swell that fades out.</summary>
public sealed class NamingBubbleSkin : Behaviour
{
    public const float OPEN_SCALE = 1.35f;

    public SpriteRenderer? renderer { get; set; }

    public Dictionary<string, Sprite> skins { get; set; } = new();

    public string Skin { get; private set; } = "";

    public void SetSkin(string name)
    {
        if (renderer is null || !skins.TryGetValue(name, out Sprite? sprite)) return;
        Skin = name;
        renderer.Sprite = sprite;
    }

    /// <summary>Plays the named animation once over <paramref name="time"/>; the bubble knows only its opening.</summary>
    public void Play(string animation, float time)
    {
        if (renderer is null || animation != NamingBubble.OPEN_ANIMATION) return;
        Tweens.Scale(renderer.GameObject, new Vector3(OPEN_SCALE, OPEN_SCALE, 1f), time).SetEase(Ease.OutCubic);
        Tweens.Alpha(renderer.GameObject, 0f, time);
    }
}
