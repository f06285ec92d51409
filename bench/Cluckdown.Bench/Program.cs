/*
 * Hands the arguments to the command the first one names, otherwise to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Cluckdown.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Length is tested first, as args[0] throws when empty; the match is case-sensitive.
        if (args.Length > 0 && args[0] == FramePercentiles.Command)
            FramePercentiles.Run(args);
        else if (args.Length > 0 && args[0] == RecordingCost.Command)
            RecordingCost.Run(args);
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
