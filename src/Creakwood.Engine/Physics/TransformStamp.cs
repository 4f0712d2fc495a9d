using Creakwood.Engine.Core;

namespace Creakwood.Engine.Physics;

/// <summary>
/// A cheap fingerprint of a transform's world pose: the sum of the local versions up the parent chain plus the
/// parent. Any move of the object or of an ancestor changes it, so per-step sync need not recompute world matrices.
/// </summary>
internal readonly record struct TransformStamp(long VersionSum, int Depth, Transform? Parent)
{
    public static TransformStamp Of(Transform t)
    {
        long sum = 0;
        int depth = 0;
        for (var x = t; x != null; x = x.Parent)
        {
            sum += x.Version;
            depth++;
        }
        return new TransformStamp(sum, depth, t.Parent);
    }
}
