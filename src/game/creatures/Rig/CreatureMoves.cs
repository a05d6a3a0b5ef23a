/*
 * Names creature animations as strings: constants for single moves, and arrays for moves that come
 * in numbered variants. The constants are fixed at compile time, so they can serve as switch
 * labels, while the arrays are filled when the type is initialised. Apart from LAYS, which is
 * written out, the arrays come from Numbered, which turns a stem and a count into names. An
 * animation is known by the string and not by the identifier, so a changed value has to change
 * equally wherever the same name is spelled out, such as in a template's list.
 */
namespace Zephlings;

/// <summary>The animation names of the creature rigs, which the creature templates list.</summary>
public static class CreatureMoves
{
    public const string WALK_01 = "walk_01";
    public const string WALK_02 = "walk_02";
    public const string WALK_03 = "walk_03";
    public const string RUN = "run";
    public const string RUN_TREADMILL = "run_treadmill";
    /// <summary>
    /// The value carries the walk_ prefix that the identifier drops, so a search for one does not
    /// find the other.
    /// </summary>
    public const string DIZZY = "walk_dizzy";
    public const string IDLE_01 = "idle_01";
    public const string IDLE_02 = "idle_02";
    public const string IDLE_03 = "idle_03";
    public const string LOOK_AROUND = "look_around";
    public const string HEAD_SHAKE = "head_shake";
    public const string HEAD_NOD = "head_nod";
    public const string FAWN = "fawn";
    public const string SQUAT = "squat";
    public const string SIT = "sit";
    public const string PICKUP = "pickup";
    public const string IN_THE_AIR = "in_the_air";
    public const string IN_THE_AIR_GUITAR = "in_the_air_guitar";
    public const string EAT = "eat";
    public const string EAT_COOKIE_HUMAN = "eat_cookie_human";
    public const string EAT_COOKIE_STAR = "eat_cookie_star";
    public const string DRESS_UP_CLICK = "dress_up_click";
    public const string TOY_JUMP = "toy_jump";
    public const string ENTER_PORTAL = "enter_portal";
    /// <summary>
    /// These four identifiers speak of mood and side, while their values speak of winning and
    /// losing: CHEER pairs with win, SAD with lose.
    /// </summary>
    public const string CHEER_RIGHT = "air_hockey_win_right";
    public const string CHEER_LEFT = "air_hockey_win_left";
    public const string SAD_RIGHT = "air_hockey_lose_right";
    public const string SAD_LEFT = "air_hockey_lose_left";
    public const string COTTON_CANDY_MAKING = "cotton_candy_making";
    public const string COTTON_CANDY_EATING = "cotton_candy_eating";
    public const string HAMMER_WIN = "hammer_win";
    public const string HAMMER_LOSE = "hammer_lose";
    public const string ENTER_MAIN = "enter_main";
    public const string EXIT_MAIN = "exit_main";
    public const string ENTER_SECOND = "enter_second";
    /// <summary>
    /// The value begins with the whole of ENTER_SECOND's value, so names must be compared in full;
    /// a prefix test for enter_second would match this one too.
    /// </summary>
    public const string ENTER_SECOND_FIRST = "enter_second_first_time";
    public const string EXIT_SECOND = "exit_second";
    public const string DAB = "dab";
    public const string HAIR_REACT = "hair_react";

    public const string FACE_SURPRISE = "face_surprise";
    public const string FACE_SAD = "face_sad";
    public const string FACE_EYES_CLOSED = "face_eyes_closed";
    public const string FACE_TONGUE_OUT = "face_tongue_out";
    public const string FACE_PANTING = "face_panting";
    public const string FACE_BATHTUB = "face_bathtub";
    public const string FACE_BUBBLES = "face_bubble_machine";
    public const string FACE_SKATE = "face_skate";
    public const string FACE_SLIDE = "face_slide_slingshot";
    public const string FACE_DANCE = "face_dance";
    /// <summary>
    /// Distinct from HAIR_SHAKE, whose value is the same text without the face_ prefix.
    /// </summary>
    public const string FACE_HAIR_SHAKE = "face_hair_shake";

    public const string WING_IDLE = "wing_idle";
    public const string WING_IDLE_RUN = "wing_idle_run";
    public const string WING_DOWN = "wing_down";
    public const string WING_UP = "wing_up";

    public const string HAIR_RED = "hair_red";
    public const string HAIR_PINK = "hair_pink";
    public const string HAIR_BLUE = "hair_blue";
    public const string HAIR_GREEN = "hair_green";
    public const string HAIR_ORANGE = "hair_orange";
    public const string HAIR_SHAKE = "hair_shake";
    public const string HAIR_REMOVE_LOOP = "hair_remove_loop";
    public const string HAIR_REMOVE_COMPLETE = "hair_remove_complete";

    public const string EGG_IDLE = "egg_idle";
    public const string EGG_CLICK = "egg_click";

    /// <summary>The bounce of the first tap and of the second, the shell cracking further with each.</summary>
    public const string EGG_CLICK_CRACKED = "egg_click_cracked";
    public const string EGG_CLICK_SPLIT = "egg_click_split";
    public const string EGG_HATCH = "egg_hatch";
    public const string BABY_IDLE = "baby_idle";
    public const string BABY_EAT = "baby_eat";
    public const string BABY_EAT_END = "baby_eat_end";
    public const string BABY_SLEEP = "baby_sleep";
    public const string BABY_SLEEP_END = "baby_sleep_end";

    /// <summary>
    /// Spelled out, but in the pattern Numbered produces: index 0 holds number 01. Readonly fixes
    /// only the array reference, so callers share these elements and must not write to them.
    /// </summary>
    public static readonly string[] LAYS = { "lay_01", "lay_02", "lay_03" };
    /// <summary>
    /// Holds dance_move_01 to dance_move_05 at indices 0 to 4.
    /// </summary>
    public static readonly string[] DANCE_MOVES = Numbered("dance_move", 5);
    public static readonly string[] DANCE_JUMPS = Numbered("dance_jump", 5);
    public static readonly string[] DANCE_STATICS = Numbered("dance_static", 5);
    public static readonly string[] DRESS_UPS = Numbered("dress_up", 5);
    public static readonly string[] SINGS = Numbered("sing", 3);
    public static readonly string[] SELECTS = Numbered("select_screen", 3);
    public static readonly string[] FACE_TALKS = Numbered("face_talk", 4);
    public static readonly string[] FACE_HAPPIES = Numbered("face_happy", 3);
    /// <summary>
    /// Variant counts differ between the face families, so an index valid for FACE_TALKS can be out
    /// of range here; take the bound from the array's Length.
    /// </summary>
    public static readonly string[] FACE_NEUTRALS = Numbered("face_neutral", 2);
    public static readonly string[] FACE_EMPTIES = Numbered("face_empty", 2);
    public static readonly string[] FACE_SELECTS = Numbered("face_select_screen", 3);

    /// <summary>
    /// Numbers run from 1 to count inclusive; a count of zero gives an empty array and a negative
    /// one throws when the array is created.
    /// </summary>
    private static string[] Numbered(string stem, int count)
    {
        var names = new string[count];
        // The 00 format pads to at least two digits: i = 0 with stem sing gives sing_01, i = 9
        // would give a number of 10, and 100 would simply grow to three digits.
        for (int i = 0; i < count; i++) names[i] = $"{stem}_{i + 1:00}";
        return names;
    }
}
