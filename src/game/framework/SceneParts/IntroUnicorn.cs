/*
 * Prepares a title creature once at start: the animations are initialised first, then the skin is
 * put together, then the listed loops begin. Both public steps can be called again later, and each
 * does nothing when its own component is missing.
 */
using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>A creature on the title: dressed as its kind (in the season's clothes) and playing its loops, each on its track.</summary>
public sealed class IntroUnicorn : Behaviour
{
    /// <summary>Scene data.</summary>
    public UnicornTypes unicornType { get; set; }

    public UnicornSkinControllerBase? skinController { get; set; }

    public UnicornAnimations? unicornAnimations { get; set; }

    public List<ZephlingAnimationUI> animList { get; set; } = new();

    public List<DressUpData> christmasDressUp { get; set; } = new();

    protected override void OnStart()
    {
        unicornAnimations?.Init();
        SetLooksBasedOnTheme();
        PlayAllAnimations();
    }

    public void SetLooksBasedOnTheme()
    {
        if (skinController is null) return;
        // The base skin has to come first, because the clothes below are added to whatever skin is
        // current.
        skinController.SetSkinWithPupils(unicornType);
        if (MainConfig.EVENT_THEME != EventTheme.Christmas) return;
        foreach (DressUpData item in christmasDressUp) skinController.AddClothesToCurrentSkin(item, false);
    }

    public void PlayAllAnimations()
    {
        if (unicornAnimations is null) return;
        foreach (ZephlingAnimationUI entry in animList)
        {
            // A lookup that yields no SpineAni is skipped, so one missing animation does not stop
            // the rest of the list; the entry's track value is used directly as the track index.
            if (unicornAnimations.GetAnimation(entry.anim, -1) is SpineAni ani) unicornAnimations.PlayAnimation(ani.Name, true, (int)entry.track);
        }
    }
}
