/*
 * Shows the level name in fixed steps: ShowLevelName pops the label in, Stay waits, and
 * NameToLevelBar flies it to the bar, shrinks it away and writes the name there. working is set at
 * the first step and cleared at the last, and turns away a second showing in between. OnStart has
 * to record the label's home position before the first flight, because the last step restores it.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Routines;
using Engine.Tweens;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>The level's name pops up large in the middle, then flies into the level bar at the top, which keeps it.</summary>
public sealed class LevelName : Behaviour
{
    public const float POP_TIME = 0.3f;
    public const float BAR_SCALE = 0.6f;

    public RectTransform? levelNameRect { get; set; }

    public Label? levelNameText { get; set; }

    public Engine.Particles.ParticleEmitter? effect { get; set; }

    public float screenTime { get; set; }

    public RectTransform? levelBar { get; set; }

    public Label? levelBarText { get; set; }

    public float movementTime { get; set; }

    public DanceUIParticle? levelBarEffect { get; set; }

    public Vector3 levelNameStatPos { get; private set; }

    public bool working { get; private set; }

    /// <summary>The bar's text.</summary>
    public string GetLevelName => levelBarText?.Text ?? "";

    protected override void OnStart()
    {
        if (levelNameRect is not null) levelNameStatPos = levelNameRect.Transform.LocalPosition;
    }

    public void SetLevelBarText(string name)
    {
        if (levelBarText is not null) levelBarText.Text = name;
    }

    public void ShowLevelName(string name)
    {
        if (working)
        {
            Log.Error("Show level name already working");
            return;
        }
        if (levelNameRect is null || levelNameText is null) return;
        working = true;
        levelNameText.Text = name;
        effect?.Play();
        levelNameRect.GameObject.SetActive(true);
        levelNameRect.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(levelNameRect.GameObject, Vector3.One, POP_TIME).SetEase(Ease.OutBack);
        StartRoutine(Stay(name));
    }

    public void NameToLevelBar(string name)
    {
        if (levelNameRect is null || levelBar is null) return;
        GameObject label = levelNameRect.GameObject;
        // Lasts as long as the move below, so the label reaches its small size just as it reaches
        // the bar.
        Tweens.Scale(label, new Vector3(BAR_SCALE), movementTime);
        Tweens.Move(label, levelBar.Transform.Position, movementTime).OnComplete(() =>
            Tweens.Scale(label, Vector3.Zero, POP_TIME).SetEase(Ease.InBack).OnComplete(() =>
            {
                working = false;
                levelBarEffect?.Play(levelBar.Transform.Position);
                SetLevelBarText(name);
                // The flight moved the label, so without this the next showing would pop up over
                // the bar.
                levelNameRect.Transform.LocalPosition = levelNameStatPos;
                label.SetActive(false);
            }));
    }

    private IEnumerator Stay(string name)
    {
        // The wait includes the pop: 0.3 + 1 = 1.3 seconds with the placer's values. Flight (0.6)
        // and shrinking (0.3) follow, so working stays true for about 2.2 seconds.
        yield return new WaitForSeconds(POP_TIME + screenTime);
        NameToLevelBar(name);
    }
}
