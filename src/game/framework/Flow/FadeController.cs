using System;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The scene's black full-screen cover. A fade in darkens the screen to black and a fade out clears it; each calls
/// its caller back once when it is done. A scene opens black and stays so until someone fades it out.
/// </summary>
[HookOrder(ManagerOrder.FADES)]
public sealed class FadeController : Singleton<FadeController>
{
    /// <summary>Frame times do not add up exactly in floats; without this slack a 1 s fade could end a frame late.</summary>
    public const float LEVEL_TOLERANCE = 1e-4f;

    private bool setToFadeOut;
    private bool setToFadeIn;
    private float fade = 1f;
    private Action? fadeInCallback;
    private Action? fadeOutCallback;
    private float speedMultiplier = 1f;

    /// <summary>The cover; scene data.</summary>
    public Image? imgFade { get; set; }

    /// <summary>The cover's opacity; it may end up to one frame's step beyond 0 or 1, and the next fade starts there.</summary>
    public float Level => fade;

    public bool IsFadingIn => setToFadeIn;

    public bool IsFadingOut => setToFadeOut;

    /// <summary>Darkens the scene's cover, or calls back at once when the scene has no cover, so scene changes still happen.</summary>
    public static void FadeIn(Action? callback = null, float fadeSpeedMultiplier = 1f)
    {
        if (Instance is FadeController fader) fader.FadeInScreen(callback, fadeSpeedMultiplier);
        else callback?.Invoke();
    }

    /// <summary>Clears the scene's cover; without one nothing happens and the callback never runs.</summary>
    public static void FadeOut(Action? callback = null, float fadeSpeedMultiplier = 1f) =>
        Instance?.FadeOutScreen(callback, fadeSpeedMultiplier);

    public void FadeInScreen(Action? callback, float multiplier)
    {
        speedMultiplier = multiplier;
        ShowCover(true);
        fadeInCallback = callback;
        setToFadeOut = false;
        setToFadeIn = true;
    }

    public void FadeOutScreen(Action? callback, float multiplier)
    {
        GlobalMessage.Hide();
        speedMultiplier = multiplier;
        ShowCover(true);
        fadeOutCallback = () =>
        {
            callback?.Invoke();
            ShowCover(false);
        };
        setToFadeOut = true;
        setToFadeIn = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (imgFade is not null) imgFade.Color = Color.Black;
    }

    protected override void Tick()
    {
        if (setToFadeOut)
        {
            fade -= Time.DeltaTime * speedMultiplier;
            SetCoverAlpha();
            if (fade <= LEVEL_TOLERANCE) Finish(ref setToFadeOut, ref fadeOutCallback);
        }
        else if (setToFadeIn)
        {
            fade += Time.DeltaTime * speedMultiplier;
            SetCoverAlpha();
            if (fade >= 1f - LEVEL_TOLERANCE) Finish(ref setToFadeIn, ref fadeInCallback);
        }
    }

    // The flag and callback are cleared before the call, so a callback that starts the same fade again keeps it.
    private static void Finish(ref bool running, ref Action? callback)
    {
        Action? done = callback;
        callback = null;
        running = false;
        done?.Invoke();
    }

    private void SetCoverAlpha()
    {
        if (imgFade is not null) imgFade.Color = new Color(0f, 0f, 0f, fade);
    }

    private void ShowCover(bool shown)
    {
        if (EngineObject.Exists(imgFade)) imgFade!.GameObject.SetActive(shown);
    }
}
