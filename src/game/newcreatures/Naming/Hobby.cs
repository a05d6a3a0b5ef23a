/*
 * Identifies a hobby; each value but None has an entry in HobbyArt.MOTIFS, from which
 * NamingLists.Hobbies builds its list.
 */
namespace Zephlings;

/// <summary>A creature's hobby, chosen when it is named.</summary>
public enum Hobby
{
    None = 0,
    Astronomy = 1,
    Basketball = 2,
    Cooking = 3,
    Cycling = 4,
    Dancing = 5,
    Drawing = 6,
    Drums = 7,
    Fishing = 8,
    Football = 9,
    Gardening = 10,
    Movies = 11,
    Music = 12,
    Photography = 13,
    Piano = 14,
    Reading = 15,
    Singing = 16,
    Skating = 17,
    Swimming = 18,
    Volleyball = 19,
}
