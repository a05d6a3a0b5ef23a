using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;

namespace Lumbrix;

/// <summary>
/// Grown-up pages sit behind a sum of two small numbers: the right answer among a row of buttons lets the request
/// of the lock that asked through, any other answer turns it away.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    public const string DEFAULT_QUESTION = "What is";

    public bool parentalGateOn { get; set; } = true;
    public string questionText { get; set; } = DEFAULT_QUESTION;
    public Label? questionObj { get; set; }
    public GameObject? childrenObj { get; set; }
    public List<Button> answersObj { get; set; } = new();
    public ParentalGateButtonLock? lockObj { get; private set; }
    public List<int> answers { get; } = new();

    /// <summary>Each term is drawn from <see cref="min"/> up to, not including, <see cref="max"/>.</summary>
    public int min { get; set; } = 1;
    public int max { get; set; } = 9;
    public int val1 { get; private set; }
    public int val2 { get; private set; }
    public int result { get; private set; }
    public float smoothTime { get; set; } = 0.1f;

    private float scale;
    private float velocity;

    /// <summary>How many different sums the two terms can make, so how many buttons can show different answers.</summary>
    public int DistinctSums => max - 1 > min ? 2 * (max - 1 - min) + 1 : 1;

    public bool IsShowing => childrenObj is { ActiveSelf: true };

    protected override void OnStart() => Hide();

    public void Show(ParentalGateButtonLock gateLock)
    {
        lockObj = gateLock;
        if (!parentalGateOn)
        {
            AnswerCorrectly();
            return;
        }
        scale = 0f;
        Transform.LocalScale = Vector3.Zero;
        childrenObj?.SetActive(true);
        MakeQuestion();
    }

    public void SubmitAnswer(Button button)
    {
        string? text = button.GameObject.GetComponentInChildren<Label>()?.Text;
        if (text == result.ToString(CultureInfo.InvariantCulture)) AnswerCorrectly();
        else AnswerWrongly();
    }

    public void Close()
    {
        lockObj?.onClose?.Invoke();
        Hide();
    }

    protected override void Tick()
    {
        scale = SmoothDamp.Float(scale, 1f, ref velocity, smoothTime, deltaTime: Time.UnscaledDeltaTime);
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private void MakeQuestion()
    {
        val1 = RandomSource.Range(min, max);
        val2 = RandomSource.Range(min, max);
        result = val1 + val2;
        if (questionObj is not null) questionObj.Text = questionText + " " + val1 + " + " + val2 + " = ?";
        DrawAnswers();
        for (int i = 0; i < answersObj.Count; i++)
        {
            bool used = i < answers.Count;
            answersObj[i].GameObject.SetActive(used);
            if (used && answersObj[i].GameObject.GetComponentInChildren<Label>() is { } label) label.Text = answers[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    // Every button needs its own value, so no more buttons show than there are different sums.
    private void DrawAnswers()
    {
        answers.Clear();
        answers.Add(result);
        int count = answersObj.Count;
        if (count > DistinctSums)
        {
            Log.Warning("ParentalGate: {0} answer buttons but only {1} different sums; the extra buttons are hidden", count, DistinctSums);
            count = DistinctSums;
        }
        while (answers.Count < count)
        {
            int wrong = RandomSource.Range(min, max) + RandomSource.Range(min, max);
            if (!answers.Contains(wrong)) answers.Add(wrong);
        }
        answers.Sort();
    }

    private void AnswerCorrectly()
    {
        lockObj?.onCorrectAnswer?.Invoke();
        Hide();
    }

    private void AnswerWrongly()
    {
        lockObj?.onWrongAnswer?.Invoke();
        Hide();
    }

    private void Hide() => childrenObj?.SetActive(false);
}
