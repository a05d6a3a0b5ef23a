namespace Zephlings;

/// <summary>Where the dancers stand when only <see cref="unicornCount"/> of them dance: the j-th present dancer takes place <c>indexesFromPositions[j]</c>.</summary>
public sealed record FormationException(int unicornCount, int[] indexesFromPositions)
{
    public bool CheckIfCanUseThisException(int dancersCount) => unicornCount == dancersCount && indexesFromPositions.Length == dancersCount;
}
