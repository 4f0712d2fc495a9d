/*
 * Drives the on-screen events of a play scene: the objective disc, the hit overlay, the end of
 * chapter 1, the torch switch and skipping the intro. Each test starts a fixture for a chapter,
 * sets the static counters that the handlers read, then calls a handler or runs frames and checks
 * panels, preferences and scene. The counters are set after the start and before the call or
 * frames that use them. Because they are static, the tests share one xUnit collection and do not
 * run in parallel.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.chapters;

[Collection("GameStatics")]
public sealed class EventScreensTests : GameStaticsTest
{
    private static PlayFixture Chapter(int chapter, IPreferenceStore? prefs = null)
    {
        Menu_S.level_Selectr = chapter;
        return PlayFixture.Create(preferences: prefs).Start();
    }

    private static int[] Shown(PlayFixture f) =>
        Enumerable.Range(0, f.Events.Discriptions.Count).Where(i => f.Events.Discriptions[i].ActiveSelf).ToArray();

    /// <summary>
    /// With the switcher at 1 the objective picks the panel, and not one to one: 1 and 2 share
    /// panel 9, while 24 and -1 show nothing. With it at 0, objective 5 brings up panel 26.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 1 })]
    [InlineData(1, 1, new[] { 9 })]
    [InlineData(2, 1, new[] { 9 })]
    [InlineData(3, 1, new[] { 10 })]
    [InlineData(18, 1, new[] { 25 })]
    [InlineData(19, 1, new[] { 27 })]
    [InlineData(23, 1, new[] { 31 })]
    [InlineData(24, 1, new int[0])]
    [InlineData(-1, 1, new int[0])]
    [InlineData(5, 0, new[] { 26 })]
    public void The_disc_shows_the_current_objective_s_panel(int objective, int switcher, int[] panels)
    {
        var f = Chapter(1);
        // Panel 4 is opened beforehand to show that popping the disc out closes what was up; it
        // appears in none of the expected lists.
        f.Events.Discriptions[4].SetActive(true);
        RayCastingObjects.discHandler = objective;
        RayCastingObjects.discSwicher = switcher;
        f.Events.OnClick_DiscPopOut();
        Assert.Equal(panels, Shown(f));
        Assert.Equal(objective, Events_Scripts.discHandlerThis);
    }

    [Fact]
    public void Popping_the_disc_in_shows_the_enemy_warning_only_in_chapter_2_once_it_comes()
    {
        var f = Chapter(2);
        f.Events.Discriptions[9].SetActive(true);
        f.Events.OnClick_DiscPopIN();
        Assert.Empty(Shown(f));
        Events_Scripts.heIsCmngCntr = 1;
        f.Events.OnClick_DiscPopIN();
        Assert.Equal(new[] { 5 }, Shown(f));
    }

    [Fact]
    public void The_hit_overlay_is_gone_after_101_frames_and_ready_at_full_alpha()
    {
        var f = Chapter(1);
        var overlay = f.Events.hitBlodImg!;
        overlay.GetComponent<Image>()!.Color = new Color(1f, 0f, 0f, 1f);
        f.Events._color = new Color(1f, 0f, 0f, 1f);
        overlay.SetActive(true);
        Events_Scripts.bloodScrnContr = 1;
        // A hundred frames take the alpha from 1 to below 0.02 with the overlay still active. The
        // next frame hides it, clears the counter and puts the alpha back to 1, so the next hit
        // starts fully visible.
        f.Runtime.Run(100);
        Assert.True(overlay.ActiveSelf);
        Assert.True(overlay.GetComponent<Image>()!.Color.A < 0.02f);
        f.Runtime.Run(1);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(0, Events_Scripts.bloodScrnContr);
        Assert.Equal(1f, overlay.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void Chapter_1_ends_at_the_jail_point_with_its_timeline_back_to_the_menu()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Coins", 20);
        var f = Chapter(1, prefs);
        Events_Scripts.jailCounter = 1.3f;
        // The player stands 1.29 from the jail point, just inside the 1.3 held in jailCounter.
        f.Events.jailPoint!.Position = f.Player.Transform.Position + new Vector3(1.29f, 0f, 0f);
        f.Runtime.Run(1);
        Assert.Equal(-1f, Events_Scripts.jailCounter);
        Assert.Equal(1, prefs.GetInt("Chap2Unlock1"));
        Assert.Equal(120, prefs.GetInt("Coins"));
        Assert.Equal(1, FadeManager.fadeIn);
        Assert.False(f.Events.discOuter!.ActiveSelf);
        // The player is still at the point during these frames, but jailCounter is now -1, a
        // radius no distance can be within, so the 100 coins are not paid again.
        f.Runtime.Run(10);
        Assert.Equal(120, prefs.GetInt("Coins"));

        // With the 11 single frames taken as about 0.18 s, these runs stop near 2.9, 3.1, 8.1,
        // 10.1, 14.9 and 15.2 s. Panel 3 therefore appears at about 3 s, is gone by 8.1 s, panel 4
        // is up by 10.1 s, and the menu loads at about 15 s.
        f.Runtime.RunFor(2.7f);
        Assert.Empty(Shown(f));
        f.Runtime.RunFor(0.2f);
        Assert.Equal(new[] { 3 }, Shown(f));
        Assert.Equal(new[] { ("Event_Level1Completed", 1f) }, SentEvents);
        f.Runtime.RunFor(5f);
        Assert.Empty(Shown(f));
        f.Runtime.RunFor(2f);
        Assert.Equal(new[] { 4 }, Shown(f));
        f.Runtime.RunFor(4.8f);
        Assert.Equal("Levels", f.Runtime.ActiveScene!.Name);
        f.Runtime.RunFor(0.3f);
        Assert.Equal("Menu", f.Runtime.ActiveScene!.Name);
        Assert.Equal(1, Menu_S.MenuItemCounter);
        Assert.Single(SentEvents);
    }

    [Fact]
    public void The_goal_is_off_in_chapter_2()
    {
        var prefs = new InMemoryPreferenceStore();
        var f = Chapter(2, prefs);
        Events_Scripts.jailCounter = -1f;
        f.Events.jailPoint!.Position = f.Player.Transform.Position;
        // Four seconds is longer than the roughly 3 s after which chapter 1 sends its event, so a
        // late one would be caught too.
        f.Runtime.RunFor(4f);
        Assert.Equal(0, prefs.GetInt("Chap2Unlock1"));
        Assert.Empty(SentEvents);
    }

    /// <summary>
    /// Switching off plays the clip at speed 1 from 0. Switching on plays it at -1, so it has to
    /// start at 0.833: a clip run backwards from 0 would have nothing left to play.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, 0, 0)]
    [InlineData(0, -1f, 0.833f, 1, 1)]
    public void The_torch_switch_runs_its_clip_forwards_off_and_backwards_on(int before, float speed, float time, int after, int draining)
    {
        var f = Chapter(1);
        Events_Scripts.torchOnOff = before;
        // Starts at the opposite of the expected value, so the last check passes only if the
        // switch changes it.
        GamePlay.lightLifeCntroler = 1 - draining;
        f.Events.OnclickTorchTurn_ONOFF();
        var clip = f.GamePlay.lightSelected!.GetComponent<Animation>()!["Torch_ON_OFF"]!;
        Assert.True(clip.Enabled);
        Assert.Equal(speed, clip.Speed);
        Assert.Equal(time, clip.Time, 3);
        Assert.Equal(after, Events_Scripts.torchOnOff);
        Assert.Equal(draining, GamePlay.lightLifeCntroler);
    }

    [Fact]
    public void Skipping_the_intro_hands_over_to_play_with_the_first_objective()
    {
        var f = Chapter(1);
        for (int i = 0; i < 4; i++)
        {
            var cam = f.Scene.CreateObject("Event camera " + i);
            cam.AddComponent<Camera>();
            f.Events.camSwicthes.Add(cam);
        }
        // Object 22 and source 0 are turned on so that the skip has something to turn off; source
        // 0 then gives way to source 1.
        f.Ray.all_ObjDevics[22].SetActive(true);
        f.Ray.allMusicSources[0].Enabled = true;
        f.Events.Onclick_Skip(0);
        // Only the last of the four cameras stays enabled, so the order in which they were added
        // to the list matters.
        Assert.Equal(new[] { false, false, false, true }, f.Events.camSwicthes.Select(c => c.GetComponent<Camera>()!.Enabled));
        Assert.False(f.Events.skipBtn!.ActiveSelf);
        Assert.True(f.Events.discOuter!.ActiveSelf);
        Assert.Equal(new[] { 1 }, Shown(f));
        Assert.False(f.Ray.all_ObjDevics[22].ActiveSelf);
        Assert.False(f.Ray.allMusicSources[0].Enabled);
        Assert.True(f.Ray.allMusicSources[1].Enabled);
        Assert.Equal(1, FadeManager.fadeOut);
    }
}
