/*
 * Gathers the verbs that Discovery finds, in name order, under one root command, whose result
 * becomes the exit code.
 */
using System.CommandLine;

namespace Tilo.Dev;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Runs Tilo without a window: to check, picture, hear, play and measure it.");
        foreach (var verb in Discovery.All<Verb>().OrderBy(verb => verb.Name))
            root.Add(verb);
        return root.Parse(args).Invoke();
    }
}
