namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>Test runners load this assembly as a library; started directly, it plays the child process of a test.</summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [MachineRunChild.ARGUMENT, string folder] => MachineRunChild.Run(folder),
        [NamingChoiceChild.ARGUMENT, string folder] => NamingChoiceChild.Run(folder),
        _ => 0,
    };
}
