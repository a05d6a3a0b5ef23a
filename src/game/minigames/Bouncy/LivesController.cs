/*
 * Keeps the number of lives and the row of hearts in step: hearts with an index below
 * currentLivesCount stand, the rest are shrunk away. OnCreate takes both counts from the list, so
 * the hearts must be in it by then.
 */
using System;
using System.Collections.Generic;
using Utility;

namespace Zephlings_temp;

/// <summary>The row of hearts: each ball reaching the floor takes one, and the last one lost ends the game.</summary>
public sealed class LivesController : Singleton<LivesController>
{
    public List<Life> lives { get; set; } = new();
    public Engine.Objects.Template? particle { get; set; }
    public int currentLivesCount { get; private set; }
    public int maxLivesCount { get; private set; }

    public event Action? OnLivesLost;

    protected override void OnCreate()
    {
        base.OnCreate();
        currentLivesCount = maxLivesCount = lives.Count;
        foreach (Life life in lives) life.particle = particle;
    }

    public void Initialize(Action livesLostCallback) => OnLivesLost += livesLostCallback;

    public void LoseLive()
    {
        currentLivesCount = Math.Max(currentLivesCount - 1, 0);
        if (currentLivesCount < 1) OnLivesLost?.Invoke();
        // The lowered count is the index of the heart just lost: going from 3 to 2 shrinks
        // lives[2]. The check keeps an empty list from being indexed.
        if (currentLivesCount < lives.Count) lives[currentLivesCount].Disappear();
    }

    public void GainLive()
    {
        if (currentLivesCount >= maxLivesCount) return;
        lives[currentLivesCount].Appear();
        currentLivesCount++;
    }
}
