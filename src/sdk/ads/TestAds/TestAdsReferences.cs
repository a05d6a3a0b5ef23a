using Engine.Objects;
using Engine.Widgets;

namespace Lumbrix;

/// <summary>The card's two labels, and the object to remove when it closes.</summary>
public sealed class TestAdsReferences : Behaviour
{
    public Label? textAdLocationName;
    public Label? textAdTypeName;
    public GameObject? Canvas;

    public void SetTexts(string _location, string _type)
    {
        if (textAdLocationName != null) textAdLocationName.Text = _location;
        if (textAdTypeName != null) textAdTypeName.Text = _type;
    }
}
