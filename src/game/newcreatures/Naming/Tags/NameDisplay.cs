using Engine.Objects;
using Engine.Text;

namespace Zephlings;

/// <summary>A name written in the world.</summary>
public sealed class NameDisplay : Behaviour
{
    /// <summary>Scene data.</summary>
    public TextRenderer? nameLabel { get; set; }

    public void SetName(string name)
    {
        if (nameLabel is not null) nameLabel.Text = name;
    }
}
