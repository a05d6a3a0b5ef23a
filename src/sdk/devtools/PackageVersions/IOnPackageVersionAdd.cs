namespace Lumbrix;

/// <summary>
/// A package's version provider: it writes its lines into the console's "Versions" tab. A class that implements
/// it, with a public constructor without arguments, is found and asked when the console is created.
/// </summary>
public interface IOnPackageVersionAdd
{
    void OnPackageVersionAdd();
}
