using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The padlock on a tune-locked toy with its price; it fades away with a sparkle when the toy is bought.</summary>
public sealed class TunesLock : Behaviour
{
    public SpriteRenderer? lockIcon { get; set; }

    /// <summary>The price and its outline copy behind it.</summary>
    public TextRenderer? tunesLabel { get; set; }

    public TextRenderer? tunesLabelOutline { get; set; }

    /// <summary>The sparkle of the opening lock; scene data.</summary>
    public Template? fxPrefab { get; set; }

    /// <summary>Where the sparkle starts, under the lock icon's parent.</summary>
    public Vector3 fxPos { get; set; }

    public float fadeOutDelay { get; set; }

    public float fadeOutTime { get; set; } = 0.6f;

    public void SetTunesCount(int count)
    {
        string price = count.ToString(CultureInfo.InvariantCulture);
        if (tunesLabel is not null) tunesLabel.Text = price;
        if (tunesLabelOutline is not null) tunesLabelOutline.Text = price;
    }

    public void UnlockLock(bool animate)
    {
        if (!animate || lockIcon is null)
        {
            HideLock();
            return;
        }
        SoundController.PlaySound(Sounds.BoxOpen, 1f, true, Transform.Position.X);
        if (fxPrefab is not null)
        {
            GameObject fx = GameObject.Instantiate(fxPrefab, lockIcon.Transform.Parent);
            fx.Transform.LocalPosition = fxPos;
            fx.Transform.SetParent(null, true);
        }
        Tweens.Alpha(lockIcon.GameObject, 0f, fadeOutTime).SetDelay(fadeOutDelay).OnUpdate(_ => UpdateTextAlpha(lockIcon.Color.A)).OnComplete(HideLock);
    }

    public void HideLock() => GameObject.SetActive(false);

    public void UpdateTextAlpha(float value)
    {
        if (tunesLabel is not null) tunesLabel.Color = tunesLabel.Color.WithAlpha(value);
        if (tunesLabelOutline is not null) tunesLabelOutline.Color = tunesLabelOutline.Color.WithAlpha(value);
    }
}
