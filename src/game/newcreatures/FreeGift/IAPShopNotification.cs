using System.Numerics;
using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A banner of the room interface that points the player to the coin shop.</summary>
public abstract class IAPShopNotification : Behaviour
{
    public Button? openBtnRef { get; set; }

    /// <summary>The part that pops in, shakes and pulses; scene data.</summary>
    public GameObject? banner { get; set; }

    private Image? imgRef;

    public Image? ImgRef => imgRef ??= GetComponent<Image>();

    public Quaternion initBannerRot { get; private set; } = Quaternion.Identity;

    public abstract void ShowNotification();

    public abstract void HideNotification(bool animate);

    public abstract void HideBanner();

    /// <summary>Subclasses that replace it call it first: the banner waits at zero size.</summary>
    protected override void OnCreate()
    {
        _ = ImgRef;
        if (banner is null) return;
        initBannerRot = banner.Transform.LocalRotation;
        banner.Transform.LocalScale = Vector3.Zero;
    }
}
