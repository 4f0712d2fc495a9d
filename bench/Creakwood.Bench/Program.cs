using BenchmarkDotNet.Running;

namespace Creakwood.Bench;

internal static class Program
{
    /// <summary>"frames [SCENE...]" runs the frame-time harness; anything else goes to BenchmarkDotNet.</summary>
    private static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
        {
            FrameTimeHarness.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
