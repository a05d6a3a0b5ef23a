/*
 * Forwards static calls to the current instance, so callers need not hold a reference to the
 * database. Without an instance the draws give null, not an empty list, and the initialisation
 * does nothing. With one, a draw may hold fewer entries than count, as the previous draw is left
 * out: from five entries, a draw of three leaves two for the next.
 */
using System.Collections.Generic;
using Engine.Rendering;

namespace Zephlings;

// Every operation also as a static one that answers empty without an instance in the scene.
public sealed partial class NamingDatabase
{
    public static List<string>? GetRandomNames(int count, string nameException) => Instance?.GetNames(count, nameException);

    public static List<FavoriteColorData>? GetRandomColors(int count, FavoriteColor colorException) => Instance?.GetColors(count, colorException);

    public static List<HobbyData>? GetRandomHobbies(int count, Hobby hobbyException) => Instance?.GetHobbies(count, hobbyException);

    public static List<UnicornSpawnData>? GetRandomUnicorns(int count, UnicornTypes unicornException) => Instance?.GetUnicorns(count, unicornException);

    public static List<DressUpData>? GetRandomDressUpItems(int count, DressUpItem dressUpException) => Instance?.GetDressUpItems(count, dressUpException);

    public static FavoriteColorData? GetColorData(FavoriteColor color) => Instance?.GetFaveColorData(color);

    /// <summary>
    /// Transparent here means no instance or no choice; a colour the database lacks comes back
    /// white.
    /// </summary>
    public static Color GetColor(FavoriteColor color) => Instance?.GetColorColor(color) ?? TRANSPARENT_COLOR;

    public static HobbyData? GetHobbyData(Hobby hobby) => Instance?.GetFaveHobbyData(hobby);

    public static Sprite? GetHobbyToySprite(Hobby hobby) => Instance?.GetHobbySprite(hobby, false);

    public static Sprite? GetHobbyIconSprite(Hobby hobby) => Instance?.GetHobbySprite(hobby, true);

    public static Sprite? GetUnicornSprite(UnicornTypes type) => Instance?.GetUnicornImage(type);

    public static DressUpData? GetDressUpData(DressUpItem item) => Instance?.GetFaveDressUpData(item);

    public static Sprite? GetDressUpSprite(DressUpItem item) => Instance?.GetDressUpIcon(item);

    /// <summary>
    /// Matters in the naming scene, where OnCreate leaves both available lists empty: until they
    /// are filled, friend and outfit draws come back empty. The same creature is left out of the
    /// friends and passed as the exception when taken items are gathered.
    /// </summary>
    public static void InitAvailableUnicornsAndDressUps(UnicornTypes unicorn)
    {
        Instance?.InitAvailableUnicorns(unicorn);
        Instance?.InitAvailableDressUps(unicorn);
    }
}
