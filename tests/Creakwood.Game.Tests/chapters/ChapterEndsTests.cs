/*
 * Runs the end of chapter 2 and the start-up of chapters 1 and 2 in a simulated scene, stepping
 * time by frames or seconds and reading the outcome from preferences, panels, music and sent
 * events. One helper builds a goal volume and a player body, the other a Levels component with its
 * sets and start position. Both put the chapter number in static state before the fixture starts.
 * The tests then change more statics, so they rely on the shared xUnit collection, whose tests do
 * not run in parallel.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Preferences;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.chapters;

[Collection("GameStatics")]
public sealed class ChapterEndsTests : GameStaticsTest
{
    private sealed record Ending(PlayFixture Play, GameComplete Goal, IPreferenceStore Prefs);

    private static Ending Chapter2Goal()
    {
        Menu_S.level_Selectr = 2;
        var prefs = new InMemoryPreferenceStore();
        // A non-zero start balance lets the test tell an added reward from an overwritten one: 5
        // becomes 105.
        prefs.SetInt("Coins", 5);
        GameComplete? goal = null;
        var play = PlayFixture.Create(preferences: prefs, extend: f =>
        {
            var o = f.Scene.CreateObject("Goal");
            o.Transform.Position = new Vector3(0f, 0f, -30f);
            o.AddComponent<BoxCollider>().IsTrigger = true;
            goal = o.AddComponent<GameComplete>();
            goal.finalPlayer = f.Player.Transform;
            goal.gameCompCube = o.Transform;
            // The player gets a collider and a body so that the goal's trigger can notice it;
            // gravity is off so that it stays where a test puts it.
            f.Player.AddComponent<CapsuleCollider>();
            var body = f.Player.AddComponent<Rigidbody>();
            body.UseGravity = false;
        }).Start();
        return new Ending(play, goal!, prefs);
    }

    /// <summary>
    /// Gives the indexes of the active panels in ascending order, so an empty array means that no
    /// panel is up.
    /// </summary>
    private static int[] Shown(PlayFixture f) =>
        Enumerable.Range(0, f.Events.Discriptions.Count).Where(i => f.Events.Discriptions[i].ActiveSelf).ToArray();

    [Fact]
    public void Before_the_baby_is_seen_the_goal_point_alone_does_nothing()
    {
        var e = Chapter2Goal();
        // This offset is about 3.35 units from the goal, outside the radius of 2 set below, so
        // arming the goal still completes nothing.
        e.Play.Player.Transform.Position = e.Goal.Transform.Position + new Vector3(1.5f, 0f, 3f);
        e.Play.Runtime.RunFor(1f);
        Assert.Equal(0, e.Prefs.GetInt("Chap2Unlock2"));
        GameComplete.finalDist = 2;
        e.Play.Runtime.RunFor(0.1f);
        Assert.Equal(0, e.Prefs.GetInt("Chap2Unlock2"));
        // Now the distance is the root of 1.5² + 1², about 1.80, which is under 2, and one frame
        // is enough to finish the chapter.
        e.Play.Player.Transform.Position = e.Goal.Transform.Position + new Vector3(1.5f, 0f, 1f);
        e.Play.Runtime.Run(1);
        Assert.Equal(1, e.Prefs.GetInt("Chap2Unlock2"));
        Assert.Equal(-1, GameComplete.finalDist);
    }

    [Fact]
    public void The_ending_pays_once_and_plays_its_panels_back_to_the_menu()
    {
        var e = Chapter2Goal();
        // Every source is switched on first, so the checks below prove that the ending itself
        // silences sources 0 to 10 and leaves 11 playing.
        foreach (var s in e.Play.Ray.allMusicSources) s.Enabled = true;
        e.Play.Player.Transform.Position = e.Goal.Transform.Position;
        e.Play.Runtime.Run(2);
        Assert.Equal(1, e.Prefs.GetInt("Chap2Unlock2"));
        Assert.Equal(105, e.Prefs.GetInt("Coins"));
        Assert.Equal(new[] { ("Event_Level2Completed", 1f) }, SentEvents);
        Assert.All(e.Play.Ray.allMusicSources.Take(11), s => Assert.False(s.Enabled));
        Assert.True(e.Play.Ray.allMusicSources[11].Enabled);
        Assert.Equal(new[] { 6 }, Shown(e.Play));

        var seen = new List<(double, int[])>();
        foreach (double t in new[] { 4.9, 5.1, 7.9, 8.1, 10.9, 11.1, 13.9, 14.1, 16.9 })
        {
            // The listed times count from the start of the ending. The two frames already run
            // stand for 0.03 s, so the first step is 4.87 s and each later one is the gap to the
            // time before, such as 0.2 s from 4.9 to 5.1.
            e.Play.Runtime.RunFor((float)(t - (seen.Count == 0 ? 0.03 : seen[^1].Item1)));
            seen.Add((t, Shown(e.Play)));
            // Walking out of and back into the volume during the ending changes nothing.
            e.Play.Player.Transform.Position = e.Goal.Transform.Position + new Vector3(seen.Count % 2 == 0 ? 0f : 10f, 0f, 0f);
        }
        // Samples sit 0.1 s either side of each change: panel 6 goes at 5 s, 7 comes at 8 s, 8
        // replaces it at 11 s, and the screen is empty from 14 s until the menu loads, between
        // 16.9 and 17.2 s.
        Assert.Equal(new[] { new[] { 6 }, new int[0], new int[0], new[] { 7 }, new[] { 7 }, new[] { 8 }, new[] { 8 }, new int[0], new int[0] },
            seen.Select(s => s.Item2));
        Assert.Equal(105, e.Prefs.GetInt("Coins"));
        Assert.Single(SentEvents);
        e.Play.Runtime.RunFor(0.3f);
        Assert.Equal("Menu", e.Play.Runtime.ActiveScene!.Name);
    }

    [Fact]
    public void Once_the_chapter_is_complete_no_hunter_chases_so_the_ending_plays_through_to_the_menu()
    {
        var e = Chapter2Goal();
        // The enemy that came after the baby hunts at radius 2; reaching the goal ends its hunt.
        DogAttack.ActivationDistance = 2;
        e.Play.Player.Transform.Position = e.Goal.Transform.Position;
        e.Play.Runtime.Run(2);
        Assert.Equal(1, e.Prefs.GetInt("Chap2Unlock2"));
        Assert.Equal(-1, DogAttack.ActivationDistance);
    }

    private static (PlayFixture Play, Levels Levels) Levels(int chapter)
    {
        Menu_S.level_Selectr = chapter;
        Levels? levels = null;
        var play = PlayFixture.Create(extend: f =>
        {
            var o = f.Scene.CreateObject("Levels set-up");
            levels = o.AddComponent<Levels>();
            levels.lvls.Add(f.Scene.CreateObject("Chapter 1 set"));
            levels.lvls.Add(f.Scene.CreateObject("Chapter 2 set"));
            // Chapter 2's start is entry 0 here, while its set is entry 1 of lvls, so the two
            // lists are not indexed alike.
            levels.playPositions.Add(f.Scene.CreateObject("Chapter 2 start").Also(p => p.Transform.Position = new Vector3(8f, 0f, 3f)));
            var skip = f.Scene.CreateObject("skip");
            skip.Tag = "skipBtn";
        }).Start();
        return (play, levels!);
    }

    [Fact]
    public void Chapter_1_keeps_its_set_and_the_jail_goal()
    {
        // In an expression the short name Levels means the helper method of this class, so the
        // static field needs its full name. The 2 is a leftover value that start-up must reset to
        // 0.
        Creakwood.Game.Levels.doorOpnrCntr = 2;
        var (play, levels) = Levels(1);
        Assert.Equal(new[] { true, false }, levels.lvls.Select(l => l.ActiveSelf));
        Assert.Equal(1.3f, Events_Scripts.jailCounter);
        Assert.Equal(0, Creakwood.Game.Levels.doorOpnrCntr);
        Assert.Contains(play.Ray.all_Doors, d => d.Tag == "Door1");
    }

    [Fact]
    public void Chapter_2_starts_at_its_position_with_no_door_tags_for_5_s_then_the_baby_door()
    {
        var (play, levels) = Levels(2);
        Assert.Equal(new[] { false, true }, levels.lvls.Select(l => l.ActiveSelf));
        Assert.Equal(-1f, Events_Scripts.jailCounter);
        Assert.Equal(1, Creakwood.Game.Levels.doorOpnrCntr);
        Assert.Equal(new Vector3(8f, 0f, 3f), play.Player.Transform.Position);
        Assert.True(play.Events.Discriptions[15].ActiveSelf);
        Assert.False(play.Runtime.FindIncludingInactive("skip")!.ActiveSelf);
        // The two runs stop at 4.9 s and 5.1 s, either side of the 5 s delay; after it door 13
        // alone carries the tag.
        play.Runtime.RunFor(4.9f);
        Assert.DoesNotContain(play.Ray.all_Doors, d => d.Tag == "Door1");
        play.Runtime.RunFor(0.2f);
        Assert.Equal(new[] { 13 }, Enumerable.Range(0, play.Ray.all_Doors.Count).Where(i => play.Ray.all_Doors[i].Tag == "Door1"));
    }
}
