using Engine.Animation;
using Engine.Audio;
using Engine.Objects;

namespace Lumbrix;

/// <summary>
/// The offline popup of the certified privacy page: the background closes it, the close button closes it after
/// its animation, and the try-again button shows the privacy policy after its animation.
/// </summary>
public sealed class PrivacyPolicyPopupController : Behaviour
{
    public const string BACKGROUND = "PrivacyPolicyPopupBackground";
    public const string MAIN = "PrivacyPolicyPopupMain";
    public const string BTN_CLOSE = "PrivacyPolicyPopupBtnClose";
    public const string BTN_TRY_AGAIN = "PrivacyPolicyPopupBtnTryAgain";

    /// <summary>The animator state a button plays when tapped.</summary>
    public const string PRESS_STATE = "Press";

    public GameObject? background { get; private set; }
    public GameObject? main { get; private set; }
    public GameObject? btn_close { get; private set; }
    public GameObject? btn_try_again { get; private set; }

    protected override void OnStart()
    {
        GameObject.KeepAcrossLoads(GameObject);
        background = Part(BACKGROUND, Close, null);
        main = Part(MAIN, static () => { }, null);
        btn_close = Part(BTN_CLOSE, () => Press(btn_close), Close);
        btn_try_again = Part(BTN_TRY_AGAIN, () => Press(btn_try_again), TryAgain);
    }

    private GameObject? Part(string name, System.Action tapped, System.Action? animated)
    {
        GameObject? part = Transform.FindDeep(name)?.GameObject;
        if (part is null) return null;
        PrivacyPolicyCallbacks callbacks = part.AddComponent<PrivacyPolicyCallbacks>();
        callbacks.action_callback = tapped;
        callbacks.anim_completed_callback = animated;
        callbacks.anim = part.GetComponent<StateAnimator>();
        return part;
    }

    private static void Press(GameObject? button)
    {
        button?.GetComponent<StateAnimator>()?.Play(PRESS_STATE);
        button?.GetComponent<AudioSource>()?.Play();
    }

    private void TryAgain()
    {
        PrivacyPolicyController.Show();
        Close();
    }

    private void Close() => GameObject.Destroy(GameObject);
}
