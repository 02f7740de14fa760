using System.Reflection;

namespace Orvenne.MapTool;

/// <summary>One command of the map tool; every class implementing it is a command.</summary>
public interface IMapToolCommand
{
    /// <summary>The word that chooses the command.</summary>
    string Name { get; }

    /// <summary>One line: the command's options and what it does.</summary>
    string Usage { get; }

    /// <summary>Runs with the arguments after the command's name; the process's exit code.</summary>
    int Run(string[] args, TextWriter output, TextWriter error);
}

public static class MapToolMain
{
    /// <summary>Every command of the tool, found by type, in name order.</summary>
    public static IReadOnlyList<IMapToolCommand> Commands { get; } = typeof(MapToolMain).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IMapToolCommand).IsAssignableFrom(t))
        .Select(t => (IMapToolCommand)Activator.CreateInstance(t)!)
        .OrderBy(c => c.Name, StringComparer.Ordinal)
        .ToArray();

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        IMapToolCommand? cmd = args.Length == 0 ? null : Commands.FirstOrDefault(c => c.Name == args[0]);
        if (cmd == null)
        {
            error.WriteLine(args.Length == 0 ? "a command is needed" : $"unknown command \"{args[0]}\"");
            error.WriteLine("usage: Orvenne.MapTool COMMAND [options]");
            foreach (IMapToolCommand c in Commands) error.WriteLine($"  {c.Name} {c.Usage}");
            return 2;
        }
        return cmd.Run(args[1..], output, error);
    }
}
