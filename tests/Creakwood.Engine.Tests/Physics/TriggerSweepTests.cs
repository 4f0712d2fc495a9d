using Creakwood.Engine.Physics;
using Jitter2.LinearMath;

namespace Creakwood.Engine.Tests.Physics;

/// <summary>
/// The trigger broad phase finds exactly the pairs of volumes whose bounds overlap or touch, each once and in order,
/// whatever their sizes: small volumes packed in a grid, a few room-sized ones among them, one that spans the house,
/// volumes lying exactly on one another's faces.
/// </summary>
public class TriggerSweepTests
{
    public static TheoryData<string> Layouts => new() { "packed", "mixed sizes", "one huge", "touching faces", "one", "none" };

    private static List<JBoundingBox> Layout(string name)
    {
        var random = new Random(name.Length * 31 + 7);
        var boxes = new List<JBoundingBox>();
        JBoundingBox Box(float x, float y, float z, float sx, float sy, float sz) =>
            new(new JVector(x, y, z), new JVector(x + sx, y + sy, z + sz));
        switch (name)
        {
            case "packed":
                for (int i = 0; i < 400; i++) boxes.Add(Box(random.NextSingle() * 30f, random.NextSingle() * 2f, random.NextSingle() * 30f, 1f, 1f, 1f));
                break;
            case "mixed sizes":
                for (int i = 0; i < 300; i++) boxes.Add(Box(random.NextSingle() * 40f, 0f, random.NextSingle() * 40f, 0.2f + random.NextSingle(), 2f, 0.2f + random.NextSingle()));
                for (int i = 0; i < 6; i++) boxes.Add(Box(random.NextSingle() * 30f, 0f, random.NextSingle() * 30f, 10f, 3f, 8f));
                break;
            case "one huge":
                for (int i = 0; i < 200; i++) boxes.Add(Box(random.NextSingle() * 20f, 0f, random.NextSingle() * 20f, 0.5f, 1f, 0.5f));
                boxes.Insert(50, Box(-100f, -1f, -100f, 300f, 1.2f, 300f));
                boxes.Add(Box(-500f, 0f, -500f, 1000f, 0.1f, 1000f));
                break;
            case "touching faces":
                for (int x = 0; x < 12; x++)
                    for (int z = 0; z < 12; z++)
                        boxes.Add(Box(x, 0f, z, 1f, 1f, 1f));
                break;
            case "one":
                boxes.Add(Box(0f, 0f, 0f, 1f, 1f, 1f));
                break;
        }
        return boxes;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Finds_every_overlapping_pair_once_in_order(string layout)
    {
        var boxes = Layout(layout);
        var expected = new List<(int, int)>();
        for (int a = 0; a < boxes.Count; a++)
            for (int b = a + 1; b < boxes.Count; b++)
                if (Overlap(boxes[a], boxes[b])) expected.Add((a, b));

        var sweep = new TriggerSweep();
        // Twice, the second time with the buffers of the first, as steps after each other.
        for (int run = 0; run < 2; run++)
        {
            sweep.Begin(boxes.Count);
            for (int i = 0; i < boxes.Count; i++) sweep.SetBox(i, boxes[i]);
            sweep.Sweep();
            var found = new List<(int, int)>();
            for (int a = 0; a < boxes.Count; a++)
                while (sweep.NextPartner(a, out int b)) found.Add((a, b));
            Assert.Equal(expected, found);
        }
    }

    private static bool Overlap(JBoundingBox a, JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;
}
