/*
 * Carries one drawn hobby from InitHobby to the tap, when it passes itself to the stored callback.
 */
using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A hobby candidate: the hobby's toy.</summary>
public sealed class NamingHobby : NamingItem
{
    private Action<NamingHobby>? onHobbyClicked;

    /// <summary>Template data.</summary>
    public SpriteRenderer? hobbyIcon { get; set; }

    public HobbyData? HobbyData { get; private set; }

    public override NamingArea Area => NamingArea.Hobby;

    public override string ValueName => HobbyData?.hobbyType.ToString() ?? "";

    public void InitHobby(HobbyData hobby, Action<NamingHobby> callback)
    {
        HobbyData = hobby;
        ShowPicture(hobbyIcon, hobby.Toy);
        onHobbyClicked = callback;
        // With no record the comparison is false, so nothing is preselected; a match comes out
        // ticked and takes no taps.
        SelectWhenCurrent(CurrentRecord?.hobby == hobby.hobbyType);
    }

    public override void OnClicked() => onHobbyClicked?.Invoke(this);
}
