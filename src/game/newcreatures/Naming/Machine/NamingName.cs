/*
 * Holds one name on offer in the naming scene, writes it to its label and, when clicked, passes
 * itself to the callback given to InitName.
 */
using System;
using Engine.Text;

namespace Zephlings;

/// <summary>A name candidate.</summary>
public sealed class NamingName : NamingItem
{
    private Action<NamingName>? onNameClicked;

    /// <summary>Template data.</summary>
    public TextRenderer? nameTxt { get; set; }

    public string ZephlingName { get; private set; } = "";

    public override NamingArea Area => NamingArea.Name;

    public override string ValueName => ZephlingName;

    public void InitName(string name, Action<NamingName> callback)
    {
        ZephlingName = name;
        if (nameTxt is not null) nameTxt.Text = name;
        onNameClicked = callback;
        // The length check keeps an empty name from matching an empty record.
        SelectWhenCurrent(name.Length > 0 && CurrentRecord?.name == name);
    }

    public override void OnClicked() => onNameClicked?.Invoke(this);
}
