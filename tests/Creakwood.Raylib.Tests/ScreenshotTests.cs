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

        var png = Shoot(xvfb!, "5");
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

    [SkippableFact]
    public void The_room_loaded_again_behind_the_fade_is_drawn_whole_once_the_fade_clears()
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb == null, "xvfb-run is not installed: the screenshot test needs a virtual display (apt-get install xvfb xauth).");

        // The black frames of a load draw no 3D while the room's merge runs on a worker; the shown frames after them
        // must have all of it: the same picture as the room first drawn, its walls, floor and lamps included.
        float first = ViewBrightness(Shoot(xvfb!, "5"));
        float again = ViewBrightness(Shoot(xvfb!, "400", "--reload"));
        Assert.True(MathF.Abs(again - first) < first * 0.1f, $"the room loaded again is {again:0.0} bright where it was {first:0.0}: part of it is not drawn");
    }

    /// <summary>The mean brightness of the middle of the view, clear of the UI's corners; deletes the picture.</summary>
    private static float ViewBrightness(string png)
    {
        var image = LoadImage(png);
        try
        {
            float sum = 0;
            int n = 0;
            for (int y = 120; y < 620; y += 4)
                for (int x = 140; x < 1140; x += 4, n++)
                {
                    var c = GetImageColor(image, x, y);
                    sum += 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
                }
            return sum / n;
        }
        finally
        {
            UnloadImage(image);
            File.Delete(png);
        }
    }

    [SkippableFact]
    public void At_a_low_render_scale_the_view_is_drawn_in_hard_edged_blocks_and_the_ui_stays_sharp()
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb == null, "xvfb-run is not installed: the screenshot test needs a virtual display (apt-get install xvfb xauth).");

        var png = Shoot(xvfb!, "5", "--scale", "0.25");
        var image = LoadImage(png);
        try
        {
            // At a quarter of the window's pixels each view pixel covers 4 x 4 window pixels: the strong steps in
            // brightness fall on the block edges (a smooth upscale would spread them over every column). The rows
            // looked at hold the room only, no UI; the film grain alone makes no step this strong.
            int onEdge = 0, steps = 0;
            for (int y = 200; y < 460; y += 2)
                for (int x = 0; x < 1279; x++)
                {
                    var a = GetImageColor(image, x, y);
                    var b = GetImageColor(image, x + 1, y);
                    if (Math.Abs(a.R + a.G + a.B - b.R - b.G - b.B) < 60) continue;
                    steps++;
                    if ((x + 1) % 4 == 0) onEdge++;
                }
            Assert.True(steps > 50, $"only {steps} strong steps: the view is blurred or not drawn");
            Assert.True(onEdge > steps * 0.85, $"{onEdge} of {steps} strong steps lie on the 4-pixel block edges");

            // The UI is drawn at the window's resolution: the 40 x 40 marker's edge is sharp to the pixel.
            var inside = GetImageColor(image, 21, 40);
            var outside = GetImageColor(image, 19, 40);
            Assert.True(inside.R > 150 && outside.R < 120, $"marker edge: {inside.R} inside, {outside.R} outside");
        }
        finally
        {
            UnloadImage(image);
            File.Delete(png);
        }
    }

    /// <summary>Runs the test host under a virtual display with <paramref name="args"/>; returns its screenshot's path.</summary>
    private static string Shoot(string xvfb, params string[] args)
    {
        var png = Path.Combine(Path.GetTempPath(), $"creakwood-litroom-{Guid.NewGuid():N}.png");
        var host = Path.Combine(AppContext.BaseDirectory, "Creakwood.Raylib.TestHost.dll");
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", host, png }.Concat(args)) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the test host did not finish");
        Assert.True(p.ExitCode == 0, $"test host exit {p.ExitCode}: {output.Result} {errors.Result}");
        return png;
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
