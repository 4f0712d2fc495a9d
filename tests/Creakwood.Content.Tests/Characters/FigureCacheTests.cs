/*
 * Runs the figure cache against a temporary folder, where separate FigureCache objects over the
 * same folder play the part of separate starts of the program. The build delegates handed to the
 * cache either count their calls or throw, which shows whether a body or clip was read from disk
 * or made again. Several tests spoil the kept files between two such starts and then check the
 * number of builds. The last test leaves the folder aside and drives SettledClips from two
 * threads, to see what a waiting caller gets when the build fails.
 */
using Creakwood.Content.Characters;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Tests.Characters;

/// <summary>
/// A start reads the figures an earlier start kept: what it reads is what a build makes, a file that is stale or
/// damaged in any way is made again (and written anew), never trusted, and a build that fails reaches whoever waits.
/// </summary>
public sealed class FigureCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with an
    /// empty folder of its own and no file count is upset by another case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("creakwood-figures-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly HumanoidLook Look = HumanoidLooks.Child();

    /// <summary>
    /// Does the real sculpting at the given cell size, so a body read back is compared with a true
    /// build.
    /// </summary>
    private static SkinnedMesh Mesh(float cell) => HumanoidRig.SculptureOf(Look).Mesh(cell);

    [Fact]
    public void A_body_and_a_clip_read_back_are_what_their_builds_made()
    {
        var (shape, rig) = Rig();
        var madeBody = new FigureCache(_folder).Body(Look.Name, FigureBodies.Cell, () => Mesh(FigureBodies.Cell));
        var madeClip = new FigureCache(_folder).Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => Build(rig));

        var later = new FigureCache(_folder);
        // The builds throw here, so a miss in the cache fails the test instead of passing unseen
        // with an equal rebuild.
        var readBody = later.Body(Look.Name, FigureBodies.Cell, () => throw new InvalidOperationException("the body was made again"));
        var readClip = later.Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => throw new InvalidOperationException("the clip was made again"));

        AssertSameBody(madeBody, readBody);
        AssertSameClip(madeClip, readClip);
    }

    public static TheoryData<string> Damages => new() { "one byte changed", "cut short", "emptied", "another file's bytes", "made for another cell size" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_stale_body_is_made_again_and_kept_anew(string damage)
    {
        var made = new FigureCache(_folder).Body(Look.Name, FigureBodies.Cell, () => Mesh(FigureBodies.Cell));
        // Single also checks that keeping one body leaves exactly one body file.
        var path = Directory.GetFiles(_folder, "*.body").Single();
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // Flipping one bit changes the byte whatever its value was and keeps the file's
            // length, so a check of the length alone would not notice.
            case "one byte changed": bytes[bytes.Length / 2] ^= 0x10; File.WriteAllBytes(path, bytes); break;
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length - 100)]); break;
            case "emptied": File.WriteAllBytes(path, []); break;
            case "another file's bytes":
                // A clip file that is sound in itself is put at the body's path, so the cache has
                // to notice that the content does not belong there.
                var (shape, rig) = Rig();
                new FigureCache(_folder).Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => Build(rig));
                File.Copy(Directory.GetFiles(_folder, "*.clip").Single(), path, overwrite: true);
                break;
            // Keeps a body of the same name with a cell half as large again. The single rebuild
            // expected below comes about only if this takes the place of the first body.
            default: new FigureCache(_folder).Body(Look.Name, FigureBodies.Cell * 1.5f, () => Mesh(FigureBodies.Cell * 1.5f)); break;
        }

        // Both asks share the counter. A count of 0 would mean the spoiled file was accepted, and
        // 2 that the rebuilt body was not kept for the following start.
        int builds = 0;
        var again = new FigureCache(_folder).Body(Look.Name, FigureBodies.Cell, () => { builds++; return Mesh(FigureBodies.Cell); });
        var afterwards = new FigureCache(_folder).Body(Look.Name, FigureBodies.Cell, () => { builds++; return Mesh(FigureBodies.Cell); });

        Assert.True(builds == 1, $"{damage}: made {builds} times by the next two starts, not once");
        AssertSameBody(made, again);
        AssertSameBody(made, afterwards);
    }

    [Fact]
    public void A_folder_holds_this_builds_bodies_only_once_this_build_kept_one_there()
    {
        // The subfolder is not created here, so keeping the first body has to create it.
        var cache = new FigureCache(Path.Combine(_folder, "figures"));
        Assert.False(cache.HoldsThisBuildsBodies, "a folder that does not exist yet");
        cache.Body(Look.Name, FigureBodies.Cell, () => Mesh(FigureBodies.Cell));
        Assert.True(new FigureCache(cache.Folder).HoldsThisBuildsBodies, "after a body was kept");
        // Only the build file is overwritten; the body stays, which shows that the answer depends
        // on the build file and not on bodies being present.
        File.WriteAllBytes(Path.Combine(cache.Folder, FigureCache.BuildFile), new byte[32]);
        Assert.False(new FigureCache(cache.Folder).HoldsThisBuildsBodies, "after another build kept its bodies");
        File.Delete(Path.Combine(cache.Folder, FigureCache.BuildFile));
        Assert.False(new FigureCache(cache.Folder).HoldsThisBuildsBodies, "without the build's name");
    }

    [Fact]
    public void The_first_body_a_new_build_keeps_clears_the_clips_an_earlier_build_left()
    {
        var (shape, rig) = Rig();
        var cache = new FigureCache(_folder);
        var earlier = Path.Combine(_folder, "0123abcd-00112233445566778899aabbccddeeff.clip");
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(earlier, new byte[64]);
        // The foreign clip and build file are in place before this build keeps anything, so the
        // folder reads as another build's.
        File.WriteAllBytes(Path.Combine(_folder, FigureCache.BuildFile), new byte[32]);
        // Keeping a clip before any body puts own and foreign clips side by side, and the clearing
        // that the body sets off must tell them apart.
        cache.Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => Build(rig));
        var own = Directory.GetFiles(_folder, "*.clip").Single(f => f != earlier);

        cache.Body(Look.Name, FigureBodies.Cell, () => Mesh(FigureBodies.Cell));

        Assert.False(File.Exists(earlier), "the earlier build's clip is still there");
        Assert.True(File.Exists(own), "this build's own clip went too");
        int builds = 0;
        // The file's existence is not enough: the count stays 0 only if the surviving clip can
        // still be read.
        new FigureCache(_folder).Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => { builds++; return Build(rig); });
        Assert.Equal(0, builds);
    }

    [Fact]
    public void A_stale_clip_is_made_again_and_a_motion_that_carries_its_own_state_is_never_read()
    {
        var (shape, rig) = Rig();
        var cache = new FigureCache(_folder);
        cache.Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => Build(rig));
        cache.Clip(shape, "Walk", WrapMode.Loop, HumanoidMotions.WalkLength, Walk, "Hips", 0f, () => Build(rig));
        var files = Directory.GetFiles(_folder, "*.clip");
        // The order of the files does not matter. Whichever is overwritten, one clip file now
        // holds the other's content and one is intact, so the two asks below make exactly one
        // build.
        File.Copy(files[0], files[1], overwrite: true);

        int builds = 0;
        var later = new FigureCache(_folder);
        later.Clip(shape, "Idle", WrapMode.Loop, HumanoidMotions.IdleLength, Idle, "Hips", 0f, () => { builds++; return Build(rig); });
        later.Clip(shape, "Walk", WrapMode.Loop, HumanoidMotions.WalkLength, Walk, "Hips", 0f, () => { builds++; return Build(rig); });
        Assert.Equal(1, builds);

        float speed = 1.5f;
        // This local function captures speed, so its delegate carries state that the method alone
        // does not reveal: the same code with another speed would give another motion.
        HumanoidPose Faster(float t) => HumanoidMotions.Walk(t * speed);
        for (int start = 0; start < 2; start++)
        {
            // The name, length and method are the same on both rounds, yet each must build, which
            // takes the count from 1 to 3.
            new FigureCache(_folder).Clip(shape, "Faster", WrapMode.Loop, 1f, (Func<float, HumanoidPose>)Faster, "Hips", 0f, () => { builds++; return Build(rig); });
        }
        Assert.Equal(3, builds);
    }

    [Fact]
    public async Task A_failing_build_reaches_whoever_waits_for_it_and_the_next_ask_builds_again()
    {
        var (shape, _) = Rig();
        // SettledClips is shared by the whole process, so a fresh name makes sure that no earlier
        // clip answers the request.
        string name = "Failing " + Guid.NewGuid();
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int builds = 0;
        // The first build signals that it has begun and then blocks, which keeps it unfinished
        // while the second caller asks for the same clip.
        var first = Task.Run(() => SettledClips.Get(shape, name, WrapMode.Loop, 1f, Idle, "Hips", 0f, () =>
        {
            builds++;
            started.Set();
            release.Wait();
            throw new InvalidDataException("the motion failed");
        }));
        started.Wait();
        Exception? secondError = null;
        // A thread of its own is used because its state can be watched below. The exception is
        // caught inside, since one that escaped a thread would end the process.
        var second = new Thread(() =>
        {
            try
            {
                SettledClips.Get(shape, name, WrapMode.Loop, 1f, Idle, "Hips", 0f, () => { builds++; return new AnimationClip(name); });
            }
            catch (Exception e)
            {
                secondError = e;
            }
        });
        second.Start();
        // The build is released only once the second thread is blocked waiting for it. Released
        // sooner, the failure could be over before the second ask, which would then run its own
        // build and see no error.
        SpinWait.SpinUntil(() => second.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        release.Set();
        second.Join();

        await Assert.ThrowsAsync<InvalidDataException>(() => first);
        Assert.IsType<InvalidDataException>(secondError);
        Assert.Equal(1, builds);
        // The failure must not be remembered: this ask runs its own build, taking the count from 1
        // to 2, and gets a clip.
        var later = SettledClips.Get(shape, name, WrapMode.Loop, 1f, Idle, "Hips", 0f, () => { builds++; return new AnimationClip(name); });
        Assert.Equal((2, name), (builds, later.Name));
    }

    /// <summary>
    /// Idle and Walk capture nothing, so clips made from them can be read back, unlike those of
    /// Faster.
    /// </summary>
    private static HumanoidPose Idle(float t) => HumanoidMotions.Idle(t);

    private static HumanoidPose Walk(float t) => HumanoidMotions.Walk(t);

    /// <summary>The child's rig, and the shape its clips are settled for.</summary>
    private static (RigShape Shape, HumanoidRig Rig) Rig()
    {
        // Loading the scene runs the registered callback, which assigns rig; it is null until
        // then.
        var runtime = new EngineRuntime(1);
        HumanoidRig rig = null!;
        runtime.Scenes.Register("Rig", 0, s => rig = HumanoidRig.Build(new RigParts(s), s.CreateObject("Child"), Look));
        runtime.LoadSceneNow("Rig");
        return (RigShape.Of(rig.Root), rig);
    }

    /// <summary>A settled clip of the rig made anew (not from the process's store), as a start without a cache makes it.</summary>
    private static AnimationClip Build(HumanoidRig rig) =>
        rig.Clip("Idle " + Guid.NewGuid(), WrapMode.Loop, HumanoidMotions.IdleLength, Idle);

    /// <summary>
    /// Compares the arrays element by element and without tolerance, as reading a body back must
    /// lose no precision.
    /// </summary>
    private static void AssertSameBody(SkinnedMesh expected, SkinnedMesh actual)
    {
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.BoneNames, actual.BoneNames);
        Assert.Equal(expected.InverseBind, actual.InverseBind);
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.Colors, actual.Colors);
        Assert.Equal(expected.Glow, actual.Glow);
        Assert.Equal(expected.Surfaces, actual.Surfaces);
        Assert.Equal(expected.Bones, actual.Bones);
        Assert.Equal(expected.Weights, actual.Weights);
        Assert.Equal(expected.Indices, actual.Indices);
        Assert.Equal(expected.GlowSpots, actual.GlowSpots);
    }

    private static void AssertSameClip(AnimationClip expected, AnimationClip actual)
    {
        // The names are left out because Build gives each clip a fresh one. Comparing the track
        // counts first keeps the loop's indexing within both lists.
        Assert.Equal((expected.WrapMode, expected.Length, expected.Tracks.Count), (actual.WrapMode, actual.Length, actual.Tracks.Count));
        for (int i = 0; i < expected.Tracks.Count; i++)
        {
            var (e, a) = (expected.Tracks[i], actual.Tracks[i]);
            Assert.Equal((e.Path, e.Property, e.FromCurrent, e.Smooth), (a.Path, a.Property, a.FromCurrent, a.Smooth));
            Assert.Equal(e.Times, a.Times);
            Assert.Equal(e.Values, a.Values);
        }
    }
}
