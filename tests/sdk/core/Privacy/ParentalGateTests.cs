/*
 * Plays through the parental gate, which asks for a sum before the privacy policy opens. Most
 * tests start at the title, where OpenGate taps the privacy button and lets the gate grow, and
 * AnswerButton then picks a button by comparing its label with gate.result. The outcome reaches a
 * ParentalGateButtonLock through its onCorrectAnswer and onClose callbacks. The last two tests
 * pass a lock of their own straight to gate.Show.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Framework;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core.Privacy;

public sealed class ParentalGateTests
{
    /// <summary>
    /// Enough frames for the gate to grow to at least 0.95 of its full size, which the first test
    /// checks.
    /// </summary>
    private const int GROW_FRAMES = 30;

    /// <summary>
    /// Needs the title scene, because the privacy button is looked up there by name, so AtTitle has
    /// to come first.
    /// </summary>
    private static ParentalGate OpenGate(SceneHarness game)
    {
        game.Tap(GameObject.Find("PrivacyButton")!);
        game.StepFrames(GROW_FRAMES);
        return GameObject.FindObjectOfType<ParentalGate>()!;
    }

    private static string Text(Button button) => button.GameObject.GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// Picks the first button whose match with the result equals the flag. With a result of 7 and
    /// labels 5, 7, 9 and 12, true gives the button 7 and false the button 5. First throws if no
    /// button fits.
    /// </summary>
    private static Button AnswerButton(ParentalGate gate, bool right) =>
        gate.answersObj.First(b => (Text(b) == gate.result.ToString(CultureInfo.InvariantCulture)) == right);

    [Fact]
    public void The_privacy_button_asks_a_sum_with_distinct_ascending_answers_one_of_them_right()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        ParentalGate gate = OpenGate(game);

        Assert.True(gate.IsShowing);
        Assert.InRange(gate.Transform.LocalScale.X, 0.95f, 1f);
        Match question = Regex.Match(gate.questionObj!.Text, @"^What is (\d) \+ (\d) = \?$");
        Assert.True(question.Success, gate.questionObj.Text);
        // The sum is worked out from the question as shown, so question and answers are checked
        // against each other without relying on gate.result.
        int sum = int.Parse(question.Groups[1].Value, CultureInfo.InvariantCulture) + int.Parse(question.Groups[2].Value, CultureInfo.InvariantCulture);
        int[] shown = gate.answersObj.Select(b => int.Parse(Text(b), CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(4, shown.Length);
        // Sorting and removing duplicates must leave the list unchanged, which proves both
        // ascending order and distinct values.
        Assert.Equal(shown.OrderBy(v => v).Distinct(), shown);
        Assert.Contains(sum, shown);
        Assert.All(shown, v => Assert.InRange(v, 2, 16));
    }

    [Fact]
    public void A_wrong_answer_closes_the_gate_and_the_right_one_opens_the_packaged_policy_offline_again_and_again()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Application.InternetReachable = false;

        ParentalGate gate = OpenGate(game);
        game.Tap(AnswerButton(gate, right: false).GameObject);
        Assert.False(gate.IsShowing);
        Assert.False(PrivacyPolicyController.state);

        // The second round shows that the gate can be used again. It may start only after state
        // has gone back to false, and the count must equal the round, so the wrong answer before
        // opened nothing.
        for (int open = 1; open <= 2; open++)
        {
            OpenGate(game);
            game.Tap(AnswerButton(gate, right: true).GameObject);
            Assert.False(gate.IsShowing);
            game.StepUntilAnswered(() => !PrivacyPolicyController.state, "the browser reports its window closed");
            Assert.Equal(open, game.UrlOpener.Opened.Count);
            Assert.EndsWith("/Packaged/PrivacyPolicy/PrivacyPolicyNoWifi.html", game.UrlOpener.Opened[^1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_close_button_fires_only_the_locks_close_event()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        ParentalGate gate = OpenGate(game);
        var gateLock = GameObject.Find("PrivacyButton")!.GetComponent<ParentalGateButtonLock>()!;
        string fired = "";
        // Both callbacks append to one text, so an extra or repeated event would show up in the
        // comparison.
        gateLock.onCorrectAnswer = () => fired += "correct";
        gateLock.onClose = () => fired += "close";

        game.Tap(gate.Transform.FindDeep("Close")!.GameObject);

        Assert.Equal("close", fired);
        Assert.False(gate.IsShowing);
    }

    [Fact]
    public void A_switched_off_gate_lets_the_request_through_without_showing()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        ParentalGate gate = GameObject.FindObjectOfType<ParentalGate>()!;
        gate.parentalGateOn = false;
        var gateLock = new GameObject("Lock").AddComponent<ParentalGateButtonLock>();
        int correct = 0;
        gateLock.onCorrectAnswer = () => correct++;

        // The lock's callback runs inside Show, with no frame stepped in between.
        gate.Show(gateLock);

        Assert.Equal(1, correct);
        Assert.False(gate.IsShowing);
    }

    [Fact]
    public void More_buttons_than_different_sums_hides_the_extra_buttons_instead_of_hanging()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        ParentalGate gate = GameObject.FindObjectOfType<ParentalGate>()!;
        // The upper bound is exclusive: the terms are 1 or 2, so the only sums are 2, 3 and 4. The
        // fourth button has no distinct answer left and is hidden.
        gate.min = 1;
        gate.max = 3;

        gate.Show(new GameObject("Lock").AddComponent<ParentalGateButtonLock>());

        Assert.Equal(new[] { 2, 3, 4 }, gate.answers);
        Assert.Equal(new[] { true, true, true, false }, gate.answersObj.Select(b => b.GameObject.ActiveSelf));
        Assert.True(game.Log.Contains("only 3 different sums", LogLevel.Warning));
    }
}
