/*
 * Writes scores to two optional labels, skipping an unset one; the board controller sets the
 * target at start and the count after each catch, in a format independent of locale.
 */
using System.Globalization;
using Engine.Widgets;
using Utility;

namespace Zephlings_temp;

/// <summary>The score labels: the balls caught so far and "/ target".</summary>
public sealed class BouncyScore : Singleton<BouncyScore>
{
    public Label? current { get; set; }
    public Label? target { get; set; }

    public void SetTargetScore(int score)
    {
        if (target is not null) target.Text = "/ " + score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCurrentScore(int score)
    {
        if (current is not null) current.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
