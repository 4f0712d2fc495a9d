using Creakwood.Raylib.Rendering.Surfaces;
using static Raylib_cs.Raylib;

namespace Creakwood.Bench;

/// <summary>
/// Paints the surfaces' atlas a few times without a window and prints how long it took (the first run pays for the
/// JIT): <c>surfaces [atlas.png]</c> also writes the last one, to look at.
/// </summary>
internal static class SurfaceAtlasHarness
{
    public static int Run(string[] args)
    {
        var times = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            var atlas = SurfaceAtlasImage.Build(out var took);
            times.Add(took.TotalMilliseconds);
            if (i == 4 && args.Length > 0) ExportImage(atlas, args[0]);
            UnloadImage(atlas);
        }
        Console.WriteLine($"surface atlas painted in {times[0]:0} ms the first time, then {times.Skip(1).Min():0} to {times.Skip(1).Max():0} ms (on a worker thread while the window opens)");
        return 0;
    }
}
