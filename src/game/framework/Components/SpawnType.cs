/*
 * Kinds of spawn entry; SpawnData pairs one with a template.
 */
namespace Zephlings;

public enum SpawnType
{
    Animal = 0,
    Toy = 1,
    ToyNoDecorate = 2,
    Bed = 3,
    MatchingMachine = 4,
}
