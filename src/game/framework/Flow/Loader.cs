using System;
using System.Collections;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The start scene's loading screen: once the logo has left its opening state it shows a bar, loads the target
/// scene in the background with activation held, and lets the scene in when the bar has filled.
/// </summary>
public sealed class Loader : Behaviour
{
    public const string DEFAULT_ANIM_NAME = "owl_full_4";

    private float progressValue;
    private float timer;
    private int fullSinceFrame = -1;

    /// <summary>How many times the full bar let the scene in; once at most.</summary>
    public int DoneReports { get; private set; }

    /// <summary>Holds the bar; hidden until loading starts. Scene data.</summary>
    public GameObject? progressBarHolder { get; set; }

    /// <summary>Scene data.</summary>
    public ProgressBar? progressBar { get; set; }

    public SceneLoadOperation? asyncOperation { get; private set; }

    /// <summary>Scene data.</summary>
    public Scenes sceneToLoad { get; set; } = Scenes.Room;

    /// <summary>The logo animation; scene data.</summary>
    public StateAnimator? animator { get; set; }

    /// <summary>The logo's opening state; loading waits until the logo has left it.</summary>
    public string animName { get; set; } = DEFAULT_ANIM_NAME;

    public float ProgressValue => progressValue;

    public void ShowLoader()
    {
        progressBarHolder?.SetActive(true);
        progressBar?.SetValueImmediate(progressValue);
        StartRoutine(LoadMap());
    }

    public void OnProgressBarDone()
    {
        if (asyncOperation is not null) asyncOperation.AllowActivation = true;
    }

    protected override void OnCreate()
    {
        progressBar?.SetValueImmediate(progressValue);
        progressBarHolder?.SetActive(false);
    }

    protected override void Tick()
    {
        if (animator is not null && animator.CurrentStateName != animName && progressBarHolder is { ActiveSelf: false })
            ShowLoader();
        ReportDoneOnceFull();
        if (asyncOperation is null || progressBar is null) return;
        timer += Time.DeltaTime;
        float value = progressBar.Value + (progressValue - progressBar.Value) * Math.Clamp(timer, 0f, 1f);
        progressBar.SetValueImmediate(value);
        if (value >= 1f && fullSinceFrame < 0) fullSinceFrame = Time.FrameCount;
    }

    /// <summary>The background load: its progress over 0.9 is the bar's goal, and once it holds the goal is full.</summary>
    public IEnumerator LoadMap()
    {
        yield return null;
        asyncOperation = SceneManager.LoadSceneAsync((int)sceneToLoad);
        asyncOperation.AllowActivation = false;
        while (!asyncOperation.IsDone)
        {
            float progress = asyncOperation.Progress;
            progressValue = Math.Clamp(progress / SceneLoadOperation.HELD_PROGRESS, 0f, 1f);
            if (progress < SceneLoadOperation.HELD_PROGRESS) timer = 0f;
            else progressValue = 1f;
            yield return null;
        }
    }

    // The bar's done report: once, on the first frame after the bar reached full.
    private void ReportDoneOnceFull()
    {
        if (DoneReports > 0 || fullSinceFrame < 0 || Time.FrameCount <= fullSinceFrame) return;
        DoneReports++;
        OnProgressBarDone();
    }
}
