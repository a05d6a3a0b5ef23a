/*
 * Fills the end popup from the running SequenceController, animates it, and reports the player's
 * choice back to that controller. OnCreate shrinks the popup, OnStart copies the results into
 * whichever widgets were assigned, and Tick grows it towards full size while turning the light.
 * Back and Retry each set one flag on the controller through Leave, which then destroys the popup.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

/// <summary>
/// The sequence game's end popup: the coins, the score and the best before this game, the gift when one was won; a
/// new best is saved. Both buttons fade home.
/// </summary>
public sealed class SequenceGameOver : Behaviour
{
    private float velocity;

    public float smoothTime { get; set; } = 0.2f;

    /// <summary>The scale it grows from; scene data.</summary>
    public float scale { get; set; } = 0.5f;

    public Label? textCoins { get; set; }
    public Label? textScore { get; set; }
    public Label? textBestScore { get; set; }
    public Transform? purpleLight { get; set; }
    public float purpleLightSpeed { get; set; } = 40f;
    public GameObject? giftGO { get; set; }

    public void Back() => Leave(game => game.goBack = true);

    public void Retry() => Leave(game => game.retry = true);

    protected override void OnCreate() => Transform.LocalScale = new Vector3(scale);

    protected override void OnStart()
    {
        if (SequenceController.instance is not SequenceController game) return;
        // Read before the save at the end of this method, so the label shows the earlier best:
        // with 12 stored and a score of 15 it reads "Best: 12" while 15 is stored.
        int best = SequenceController.HIGHSCORE.Get();
        if (textCoins is not null) textCoins.Text = game.coinsCollected.ToString(CultureInfo.InvariantCulture);
        if (textScore is not null) textScore.Text = game.score.ToString("0", CultureInfo.InvariantCulture);
        if (textBestScore is not null) textBestScore.Text = "Best: " + best.ToString(CultureInfo.InvariantCulture);
        giftGO?.SetActive(game.giftCollected);
        purpleLight?.GameObject.SetActive(game.giftCollected);
        // A score equal to the best writes nothing.
        if (game.score > best) SequenceController.HIGHSCORE.Set(game.score);
    }

    protected override void Tick()
    {
        // The speed is in degrees per second, turned into radians here: at 40 a full turn takes 9
        // seconds.
        if (purpleLight is not null) purpleLight.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, purpleLightSpeed * Time.DeltaTime * MathF.PI / 180f);
        // The field carries the damping speed from one frame to the next; without it each frame
        // would start from rest. X alone is read because the scale is kept uniform.
        float v = velocity;
        float s = SmoothDamp.Float(Transform.LocalScale.X, 1f, ref v, smoothTime);
        velocity = v;
        Transform.LocalScale = new Vector3(s);
    }

    private void Leave(Action<SequenceController> how)
    {
        // With no controller the choice is dropped, but the popup still goes away.
        if (SequenceController.instance is SequenceController game) how(game);
        GameObject.Destroy(GameObject);
    }
}
