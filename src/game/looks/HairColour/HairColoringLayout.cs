using System.Collections.Generic;
using System.Numerics;

namespace Zephlings;

/// <summary>The salon's authored values: where the creature, the wardrobe and the cans stand and how the cans move.</summary>
public static class HairColoringLayout
{
    public static readonly AnimalSelectionData DEFAULT_CREATURE = new() { selectedUnicornType = UnicornTypes.SmallBlue, selectedUnicornCategory = UnicornCategory.Small };

    /// <summary>One creature per category, as the dress-up scene prepares them.</summary>
    public static readonly IReadOnlyList<UnicornCategory> CREATURES = new[] { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying };

    public static readonly Vector3 CREATURE_AT = new(-3f, -3.6f, 0f);
    public const float CREATURE_SCALE = 1.7f;
    public static readonly Vector3 WARDROBE_AT = new(-3f, -2.9f, 1f);
    public const float WARDROBE_SCALE = 1.55f;
    public static readonly Vector3 HOP_FROM = WARDROBE_AT + new Vector3(0f, 1.2f, -0.5f);
    public static readonly Vector3 HOP_TO = CREATURE_AT + new Vector3(0.6f, 0f, 0f);

    /// <summary>The thought bubble above the creature's head, in its own units.</summary>
    public static readonly Vector3 BUBBLE_AT = new(0.9f, 2.9f, -0.2f);

    /// <summary>The camera follows this point while a colour is sprayed; it starts at the view's centre.</summary>
    public static readonly Vector3 SPRAY_ZOOM_TARGET = Vector3.Zero;

    /// <summary>The cans in the scene's order, the shower head first; orange and yellow share a place, as only one of them shows.</summary>
    public static readonly IReadOnlyList<(HairColor Color, Vector3 At)> CANS = new[]
    {
        (HairColor.Default, new Vector3(2.6f, 1.2f, -1f)),
        (HairColor.Red, new Vector3(4.6f, 1.2f, -1f)),
        (HairColor.Pink, new Vector3(6.6f, 1.2f, -1f)),
        (HairColor.Blue, new Vector3(2.6f, -2.2f, -1f)),
        (HairColor.Green, new Vector3(4.6f, -2.2f, -1f)),
        (HairColor.Orange, new Vector3(6.6f, -2.2f, -1f)),
        (HairColor.Yellow, new Vector3(6.6f, -2.2f, -1f)),
    };

    /// <summary>The size a can has in the scene; coloured cans pop in to it.</summary>
    public const float CAN_SCALE = HairColoringController.CAN_SCALE;

    /// <summary>The can's touch area in its own units (its picture is 2.5 by 4.5).</summary>
    public static readonly Vector2 CAN_TOUCH = new(2.8f, 4.8f);

    public const float RESTING_ANGLE = HairColoringSprayCan.RESTING_ANGLE;
    public const float FLOAT_AMPLITUDE = 0.08f;
    public const float FLOAT_SPEED = 0.4f;

    /// <summary>The lock icons and the count, in the can's own units; the icons sit at the can's foot, clear of its colour.</summary>
    public static readonly Vector3 LOCK_AT = new(1.3f, -1.9f, -0.1f);
    public const float LOCK_SCALE = 1.1f;
    public static readonly Vector3 COUNT_AT = new(1.4f, -2f, -0.1f);
    public const float COUNT_SIZE = 1.4f;

    /// <summary>The shared progress bar, top centre of the screen, in interface units.</summary>
    public static readonly Vector2 PROGRESS_AT = new(0f, -60f);
    public static readonly Vector2 PROGRESS_SIZE = new(700f, 60f);
    public static readonly Vector2 ROUND_BUTTON = new(200f, 200f);
    public const float MARGIN = 40f;
}
