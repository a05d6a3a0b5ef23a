using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A best-friend candidate: another creature's grown-up picture.</summary>
public sealed class NamingUnicorn : NamingItem
{
    private Action<NamingUnicorn>? onUnicornClicked;

    /// <summary>Template data.</summary>
    public SpriteRenderer? unicornSmall { get; set; }

    public UnicornSpawnData? UnicornData { get; private set; }

    public override NamingArea Area => NamingArea.BFF;

    public override string ValueName => UnicornData?.unicornType.ToString() ?? "";

    public void InitUnicorn(UnicornSpawnData friend, Action<NamingUnicorn> callback)
    {
        UnicornData = friend;
        ShowPicture(unicornSmall, friend.grownUp);
        onUnicornClicked = callback;
    }

    public override void OnClicked() => onUnicornClicked?.Invoke(this);
}
