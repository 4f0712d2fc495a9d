/*
 * Checks rebakes of the navigation mesh that are worked out while the runtime keeps ticking. The
 * tests take the mesh that NavFixture bakes on scene load, switch on RebakeOffMainThread, change
 * the wall or the scene and call Bake. A finished result is taken in during Tick, so WalkableArea
 * read before and after the ticks tells which mesh is in force.
 */
using System.Numerics;

namespace Creakwood.Engine.Tests.Navigation;

public class BackgroundRebakeTests
{
    /// <summary>
    /// Sleeps before each tick to give the worker real time; the cap of 2000 ticks turns a bake
    /// that never ends into a failed assertion instead of a hang.
    /// </summary>
    private static void RunUntilBaked(NavFixture f)
    {
        for (int i = 0; i < 2000 && f.Nav.IsBaking; i++)
        {
            Thread.Sleep(1);
            f.Rt.Tick(1f / 60f);
        }
        Assert.False(f.Nav.IsBaking);
    }

    [Fact]
    public void A_rebake_off_the_main_thread_keeps_the_old_mesh_until_it_is_taken_in()
    {
        var f = new NavFixture();
        f.Nav.RebakeOffMainThread = true;
        float before = f.Nav.WalkableArea;
        var wall = f.Rt.FindIncludingInactive("Wall")!;
        wall.SetActive(false);
        f.Nav.Bake();
        Assert.Equal(before, f.Nav.WalkableArea);
        RunUntilBaked(f);
        // The grown wall covers 12.8 x 1.2 = 15.36 square metres, so a gain of more than 1 can't
        // be rounding.
        Assert.True(f.Nav.WalkableArea > before + 1f, $"area {f.Nav.WalkableArea} after removing the wall, {before} before");
    }

    [Fact]
    public void The_newest_state_wins_when_rebakes_are_asked_for_while_one_runs()
    {
        var f = new NavFixture();
        f.Nav.RebakeOffMainThread = true;
        float withWall = f.Nav.WalkableArea;
        var wall = f.Rt.FindIncludingInactive("Wall")!;
        wall.SetActive(false);
        f.Nav.Bake();
        // No tick runs between the two Bake calls, so the wall is back before the first result can
        // land. If that stale result won, the area would end about 15 too large.
        wall.SetActive(true);
        f.Nav.Bake();
        RunUntilBaked(f);
        Assert.Equal(withWall, f.Nav.WalkableArea, 3);
    }

    [Fact]
    public void A_bake_still_running_when_the_scene_changes_is_dropped()
    {
        var f = new NavFixture();
        f.Rt.Scenes.Register("Small", 1, s => NavFixture.Floor(s, "Small floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4)));
        f.Nav.RebakeOffMainThread = true;
        f.Rt.FindIncludingInactive("Wall")!.SetActive(false);
        f.Nav.Bake();
        f.Rt.LoadSceneNow("Small");
        float small = f.Nav.WalkableArea;
        RunUntilBaked(f);
        Assert.Equal(small, f.Nav.WalkableArea);
        // The small floor is 4 x 4 = 16 before the agent radius is taken off, so its mesh must be
        // below that. The dropped bake of the large floor would give hundreds.
        Assert.True(small < 16f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_worker_rebake_takes_effect_in_its_landing_frame_however_fast_the_worker_is(int landing)
    {
        var f = new NavFixture();
        f.Nav.RebakeOffMainThread = true;
        f.Nav.RebakeLandingFrames = landing;
        float before = f.Nav.WalkableArea;
        f.Rt.FindIncludingInactive("Wall")!.SetActive(false);
        f.Nav.Bake();
        // With landing 1 this loop is skipped and the tick after it must land the mesh; with 6,
        // five ticks keep the old mesh and the sixth swaps it.
        for (int frame = 1; frame < landing; frame++)
        {
            // However long the frames take, the old mesh holds until the landing frame.
            Thread.Sleep(20);
            f.Rt.Tick(1f / 60f);
            Assert.Equal(before, f.Nav.WalkableArea);
        }
        f.Rt.Tick(1f / 60f);
        Assert.False(f.Nav.IsBaking);
        Assert.True(f.Nav.WalkableArea > before + 1f, $"area {f.Nav.WalkableArea} in the landing frame, {before} before");
    }
}
