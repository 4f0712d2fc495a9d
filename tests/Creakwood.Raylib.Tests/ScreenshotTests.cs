using System.Diagnostics;
using Creakwood.Raylib.TestHost;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Tests;

/// <summary>
/// Draws the lit test room in a real window on a virtual display and checks the picture: not blank, the torch
/// brightening the middle of the view, the UI on top. Needs xvfb-run; without it the test is skipped.
/// </summary>
public class ScreenshotTests
{
    [SkippableFact]
    public void The_lit_room_shows_the_torch_cone_and_the_ui()
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb == null, "xvfb-run is not installed: the screenshot test needs a virtual display (apt-get install xvfb xauth).");

        var png = Path.Combine(Path.GetTempPath(), $"creakwood-litroom-{Guid.NewGuid():N}.png");
        var host = Path.Combine(AppContext.BaseDirectory, "Creakwood.Raylib.TestHost.dll");
        var start = new ProcessStartInfo(xvfb!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", host, png, "5" }) start.ArgumentList.Add(a);
        using (var p = Process.Start(start)!)
        {
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            Assert.True(p.WaitForExit(120_000), "the test host did not finish");
            Assert.True(p.ExitCode == 0, $"test host exit {p.ExitCode}: {output.Result} {errors.Result}");
        }

        var image = LoadImage(png);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            float Luma(int x, int y)
            {
                var c = GetImageColor(image, x, y);
                return 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
            }
            float Mean(int x0, int y0, int x1, int y1)
            {
                float sum = 0;
                int n = 0;
                for (int y = y0; y < y1; y += 4)
                for (int x = x0; x < x1; x += 4, n++) sum += Luma(x, y);
                return sum / n;
            }

            int lit = 0, total = 0;
            for (int y = 0; y < 720; y += 8)
            for (int x = 0; x < 1280; x += 8, total++)
                if (Luma(x, y) > 12) lit++;
            Assert.True(lit > total * 0.5, $"only {lit} of {total} samples show anything: the room is not drawn");

            float torch = Mean(560, 260, 720, 400);
            float dark = Mean(1100, 150, 1270, 300);
            Assert.True(torch > dark * 1.6f, $"the torch cone ({torch:0}) is not brighter than the unlit corner ({dark:0})");

            var marker = GetImageColor(image, (int)LitRoom.MarkerCenter.X, (int)LitRoom.MarkerCenter.Y);
            // The marker is (0.9, 0.1, 0.1) under a 15 % black fade.
            Assert.InRange(marker.R, 180, 210);
            Assert.InRange(marker.G, 15, 35);
            Assert.InRange(marker.B, 15, 35);
        }
        finally
        {
            UnloadImage(image);
            File.Delete(png);
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

}
