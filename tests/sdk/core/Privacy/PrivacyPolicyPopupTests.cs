/*
 * Tests which privacy page the handler opens online, and the popup it shows offline. The popup is
 * built in code as a template whose parts carry the controller's own names, so no scene asset is
 * needed. Offline prepares a harness, a handler and a switched-off network. The tests then call
 * ShowPrivoPrivacyPolicy, tap parts of the popup, let the press animation run out, and check the
 * browser's calls and which objects remain.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core.Privacy;

public sealed class PrivacyPolicyPopupTests
{
    /// <summary>
    /// Length of the press animation in seconds. Tests step a tenth of a second more, so that it
    /// has ended before they assert.
    /// </summary>
    private const float PRESS_TIME = 0.25f;

    /// <summary>
    /// Close and try again are placed at 0.2 and 0.8 across the main panel, far enough apart that a
    /// tap on one does not hit the other.
    /// </summary>
    private static readonly Template POPUP = new(HandlePrivacyPolicy.POPUP_TEMPLATE, () =>
    {
        Canvas canvas = Canvas.Create("PrivacyPolicyPopup", 950);
        canvas.GameObject.AddComponent<PrivacyPolicyPopupController>();
        Part(canvas.RectTransform, PrivacyPolicyPopupController.BACKGROUND, false).Stretch();
        RectTransform main = Part(canvas.RectTransform, PrivacyPolicyPopupController.MAIN, false).Place(new(0.5f), default, new(900f, 600f));
        Part(main, PrivacyPolicyPopupController.BTN_CLOSE, true).Place(new(0.2f, 0.2f), default, new(200f, 120f));
        Part(main, PrivacyPolicyPopupController.BTN_TRY_AGAIN, true).Place(new(0.8f, 0.2f), default, new(200f, 120f));
        return canvas.GameObject;
    });

    /// <summary>
    /// Every part gets an image, but only buttons get a sound source and an animator. Their press
    /// state scales the width from 0.9 back to 1 over PRESS_TIME, which is what delays the button's
    /// action.
    /// </summary>
    private static RectTransform Part(RectTransform parent, string name, bool button)
    {
        RectTransform rect = RectTransform.Create(name, parent.Transform);
        rect.GameObject.AddComponent<Image>();
        if (!button) return rect;
        rect.GameObject.AddComponent<AudioSource>();
        StateAnimator animator = rect.GameObject.AddComponent<StateAnimator>();
        animator.AddState("Idle");
        animator.AddState(PrivacyPolicyPopupController.PRESS_STATE).Animate(AnimatedProperty.LocalScaleX, Curve.Linear(0f, 0.9f, PRESS_TIME, 1f));
        return rect;
    }

    /// <summary>
    /// The caller owns the returned harness and must dispose it. Since a deconstructed tuple cannot
    /// be declared with using, the tests do this in a separate statement.
    /// </summary>
    private static (SceneHarness Game, HandlePrivacyPolicy Handler) Offline()
    {
        var game = new SceneHarness();
        game.Open(SavedGame.START_SCENE);
        HandlePrivacyPolicy handler = new GameObject("Privacy").AddComponent<HandlePrivacyPolicy>();
        handler.privacy_policy_popup = POPUP;
        Application.InternetReachable = false;
        return (game, handler);
    }

    [Fact]
    public void Online_the_certified_page_or_the_store_page_opens()
    {
        var (game, handler) = Offline();
        using SceneHarness _ = game;
        ScriptedBrowser browser = ScriptedBrowser.Install();
        // Overrides the switched-off network from Offline before the handler is asked, so no popup
        // comes between.
        Application.InternetReachable = true;

        // No link is set yet, so this call opens the store's default address, and the one after it
        // opens the link assigned in between.
        handler.ShowPrivoPrivacyPolicy();
        handler.privo_privacy_policy_link = "https://kids.example.org/privacy";
        handler.ShowPrivoPrivacyPolicy();

        Assert.Equal(new[] { $"OpenURL {HandlePrivacyPolicy.DEFAULT_URL_ANDROID} False", "OpenURL https://kids.example.org/privacy False" }, browser.Calls);
    }

    [Fact]
    public void Offline_the_popups_try_again_shows_the_policy_after_its_animation_and_goes()
    {
        var (game, handler) = Offline();
        using SceneHarness _ = game;
        ScriptedBrowser browser = ScriptedBrowser.Install();

        handler.ShowPrivoPrivacyPolicy();
        game.StepFrames(2);
        GameObject tryAgain = GameObject.Find(PrivacyPolicyPopupController.BTN_TRY_AGAIN)!;
        // A tap on the panel itself must not dismiss the popup, or the tap on the button that
        // follows would do nothing.
        game.Tap(GameObject.Find(PrivacyPolicyPopupController.MAIN)!);
        game.Tap(tryAgain);
        // Still empty right after the tap, because the policy opens only when the press animation
        // is over.
        Assert.Empty(browser.Calls);

        game.StepSeconds(PRESS_TIME + 0.1f);

        Assert.Equal(new[] { $"OpenLocalFile {PrivacyPolicyController.PRIVACY_POLICY_NO_WIFI_PAGE} True" }, browser.Calls);
        // Searches for the popup's root and, should that carry another name, for one of its
        // buttons. Both must be gone.
        Assert.Null(GameObject.Find("PrivacyPolicyPopup(Clone)") ?? GameObject.Find(PrivacyPolicyPopupController.BTN_TRY_AGAIN));
    }

    [Theory]
    [InlineData(PrivacyPolicyPopupController.BACKGROUND)]
    [InlineData(PrivacyPolicyPopupController.BTN_CLOSE)]
    public void The_background_and_the_close_button_dismiss_the_popup(string part)
    {
        var (game, handler) = Offline();
        using SceneHarness _ = game;
        ScriptedBrowser browser = ScriptedBrowser.Install();
        handler.ShowPrivoPrivacyPolicy();
        game.StepFrames(2);

        // The background lies under the main panel, so it is tapped in a corner.
        if (part == PrivacyPolicyPopupController.BACKGROUND) game.TapScreen(new System.Numerics.Vector2(20f, 20f));
        else game.Tap(GameObject.Find(part)!);
        game.StepSeconds(PRESS_TIME + 0.1f);

        // The main panel is a child of the popup, so its absence shows that the popup has gone.
        // The empty call list shows that dismissing it opens no page.
        Assert.Null(GameObject.Find(PrivacyPolicyPopupController.MAIN));
        Assert.Empty(browser.Calls);
    }
}
