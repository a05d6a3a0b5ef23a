namespace Zephlings;

/// <summary>The skeleton track of a part of a locked box: the box itself and each of its locks.</summary>
public enum BoxTrack
{
    Main = 0,
    FirstLock = 1,
    SecondLock = 2,
    ThirdLock = 3,
}
