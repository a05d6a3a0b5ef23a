/*
 * Runs the boost a full bar earns: ApplyBoost starts the timer, switches the ground on and makes
 * the catchers ignore wrong figures, and EndBoost undoes this once Tick has counted the timer
 * down.
 */
namespace Zephlings;

public sealed partial class CatchTheFigureController
{
    /// <summary>The bar became full: the ground boost, unless a boost already runs.</summary>
    public void GiveRandomBoost()
    {
        if (boost == CatchTheFigureBoost.None) ApplyBoost(CatchTheFigureBoost.GroundCollider);
    }

    public void ApplyBoost(CatchTheFigureBoost given)
    {
        boost = given;
        boostTimer = boostTime;
        if (given != CatchTheFigureBoost.GroundCollider) return;
        ground?.SetActive(true);
        foreach (Catcher catcher in allCatchers) catcher.ignoreIncorrect = true;
    }

    public void EndBoost()
    {
        // Emptying the bar also clears its filled flag, without which it would take no more
        // catches.
        boostFiller?.SetFill(0f);
        if (boost == CatchTheFigureBoost.GroundCollider)
        {
            ground?.SetActive(false);
            foreach (Catcher catcher in allCatchers) catcher.ignoreIncorrect = false;
        }
        boost = CatchTheFigureBoost.None;
    }
}
