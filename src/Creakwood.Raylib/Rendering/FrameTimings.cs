using System.Diagnostics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Where the CPU time of the last drawn frame went, part by part, in milliseconds: for the benchmark and the frame-rate
/// overlay, to find fixed costs. The draw parts include what the GL driver does at once (on a CPU rasteriser the
/// vertex work happens while the draws are issued); the rest of the rasterising is waited for at the swap.
/// </summary>
public sealed class FrameTimings
{
    /// <summary>Regrouping and merging of static renderers (nothing, unless one changed).</summary>
    public double StaticSync { get; internal set; }

    /// <summary>Culling, sorting and the per-frame merge of the moving renderers in view.</summary>
    public double Cull { get; internal set; }

    /// <summary>Uploading the merged moving renderers.</summary>
    public double Upload { get; internal set; }

    /// <summary>Issuing the 3D draws with their lights and uniforms, halos included.</summary>
    public double Draw3D { get; internal set; }

    /// <summary>The post-process pass.</summary>
    public double Post { get; internal set; }

    /// <summary>Laying out and drawing the UI (texts included).</summary>
    public double Ui { get; internal set; }

    /// <summary>The next frame's input and game update, run while the rasteriser finishes this one.</summary>
    public double Update { get; internal set; }

    /// <summary>The end of the frame: the buffer swap, waiting for what is left of the rasteriser's work.</summary>
    public double Swap { get; internal set; }

    internal static double Since(ref long start)
    {
        long now = Stopwatch.GetTimestamp();
        double ms = (now - start) * 1000.0 / Stopwatch.Frequency;
        start = now;
        return ms;
    }
}
