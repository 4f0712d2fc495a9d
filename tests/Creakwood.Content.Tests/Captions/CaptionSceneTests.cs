/*
 * Checks captions where the game itself makes the sounds, so scene loading, music sources, pausing
 * and the rest of the HUD all take part. Each test brings a scene to a known moment, starts a
 * sound, runs at least one frame and lays out the UI, then reads the drawn lines through
 * CaptionRoom.CaptionsDrawn. The layout has to come after the frame, because the lines are read
 * and ordered from the UI's draw list.
 */
using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Content.Sounds;
using Creakwood.Content.Tests.Chap3;
using Creakwood.Content.Tests.Hud;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Captions;

/// <summary>Captions in the game's own scenes: the menu's demo and the three chapters, where they sit, and when they
/// are drawn.</summary>
[Collection("GameStatics")]
public sealed class CaptionSceneTests
{
    private static GameSounds Sounds => GameSounds.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sound_of_chapter_1_or_2_is_captioned(int chapter)
    {
        var runtime = ContentRuntime.Create();
        // Both chapters load the same "Levels" scene and this static picks between them, so it is
        // set before the load.
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(1f);
        runtime.FindObjectOfType<RayCastingObjects>()!.PlayOnOneShotSource(Sounds.Roar);
        runtime.Run(1);
        runtime.Ui.Layout();
        Assert.Contains("[an angry roar]", CaptionRoom.CaptionsDrawn(runtime));
    }

    [Fact]
    public void Chapter_3_s_phone_is_captioned_while_it_rings()
    {
        var run = Chap3Run.Start();
        var phone = run.Ray.allMusicSources[Chap3MusicIndex.PhoneRing];
        // Enabling the source is enough to make the phone ring; nothing here calls Play.
        phone.Enabled = true;
        run.Runtime.RunFor(2f);
        run.Runtime.Ui.Layout();
        Assert.Contains("[a phone rings]", CaptionRoom.CaptionsDrawn(run.Runtime));
        phone.Enabled = false;
        // A caption outlives its sound for a while, so the check waits 3 s before expecting the
        // line to be gone.
        run.Runtime.RunFor(3f);
        run.Runtime.Ui.Layout();
        Assert.DoesNotContain("[a phone rings]", CaptionRoom.CaptionsDrawn(run.Runtime));
    }

    [Fact]
    public void The_menu_captions_its_demo_chase_and_nothing_over_its_panels()
    {
        var runtime = ContentRuntime.Create();
        runtime.LoadSceneNow("Menu");
        var chase = runtime.FindIncludingInactive("Chase sound")!.GetComponent<AudioSource>()!;
        // Waits at most 3600 frames for the chase to sound while the counter is -1, the value at
        // which no panel is open. The assertion below turns a wait that ran out without the chase
        // into a clear failure.
        for (int frame = 0; frame < 60 * 60 && !(chase.IsPlaying && Menu_S.MenuItemCounter == -1); frame++) runtime.Run(1);
        Assert.True(chase.IsPlaying, "the demo chase never started");
        runtime.Run(1);
        runtime.Ui.Layout();
        Assert.Equal(["[frantic chase music]"], CaptionRoom.CaptionsDrawn(runtime));

        // Any panel value would cover the demo; 0 is set directly, and the captions must go
        // although nothing here stops the chase.
        Menu_S.MenuItemCounter = 0;
        runtime.Run(2);
        runtime.Ui.Layout();
        Assert.Empty(CaptionRoom.CaptionsDrawn(runtime));
    }

    [Fact]
    public void Captions_stay_through_a_cut_scene_and_go_while_the_game_is_paused()
    {
        var run = LevelsHudRun.InIntro();
        Assert.True(run.Runtime.FindObjectOfType<Content.Hud.CutSceneHud>()!.InCutScene);
        run.Ray.PlayOnOneShotSource(Sounds.Laugh);
        run.Runtime.Run(1);
        run.Layout();
        Assert.Equal(["[cruel laughter]"], CaptionRoom.CaptionsDrawn(run.Runtime));

        run.Events.Onclick_Skip(0);
        run.Runtime.RunFor(0.5f);
        // A music source is used because it is still sounding after the pause, so the same line
        // can come back; a short one-shot might have ended by then.
        run.Runtime.FindObjectOfType<RayCastingObjects>()!.allMusicSources[Levels.MusicIndex.DogAttack].Enabled = true;
        run.Runtime.Run(1);
        run.Layout();
        Assert.Contains("[a dog barks]", CaptionRoom.CaptionsDrawn(run.Runtime));
        var play = run.Runtime.FindObjectOfType<GamePlay>()!;
        // Argument 0 pauses and 1 resumes, as the two caption checks show.
        play.Paused(0);
        run.Runtime.Run(1);
        run.Layout();
        Assert.Empty(CaptionRoom.CaptionsDrawn(run.Runtime));
        play.Paused(1);
        run.Runtime.Run(1);
        run.Layout();
        Assert.Contains("[a dog barks]", CaptionRoom.CaptionsDrawn(run.Runtime));
    }

    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1366, 768 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Three_caption_lines_cover_no_message_cue_button_or_banner(int width, int height)
    {
        var run = LevelsHudRun.Playing(new Vector2(width, height));
        var top = BannerLayoutTests.Banner(run.Runtime, NetworkAAdPosition.Top, 320, 50);
        var corner = BannerLayoutTests.Banner(run.Runtime, NetworkAAdPosition.BottomLeft, 300, 250);
        // Three different clips, one per frame, fill all three rows. Repeating a clip would only
        // refresh its line and leave the area smaller than its worst case.
        foreach (var clip in new[] { Sounds.Punch, Sounds.DogBark, Sounds.GlassBreaking })
        {
            run.Ray.PlayOnOneShotSource(clip);
            run.Runtime.Run(1);
        }
        // Everything else the bottom half can show at once, as the game would.
        run.Runtime.FindObjectOfType<Hints>()!.hintBtn!.SetActive(true);
        run.Runtime.FindObjectOfType<Content.Hud.MessageArea>()!.Say("play.hint");
        run.Ray.doorgui!.SetActive(true);
        run.Layout();
        Assert.Equal(3, CaptionRoom.CaptionsDrawn(run.Runtime).Count);

        // The trailing space matters: it matches the row objects, whose names start with "Caption
        // ", but not their parent "Captions", whose rectangle is not a row.
        var rows = run.Runtime.Ui.DrawList.Where(i => i.Object.Name.StartsWith("Caption ", StringComparison.Ordinal)).Select(i => i.Rect).ToList();
        Assert.Equal(3, rows.Count);
        // What must stay uncovered is anything outside the captions that draws text, carries a
        // Button or belongs to the message area. Other plain images may lie behind a caption.
        var others = run.Runtime.Ui.DrawList
            .Where(i => !CaptionRoom.IsUnder(i.Object, "Captions") && (i.Text is { Value.Length: > 0 } || i.Object.GetComponent<Button>() != null || CaptionRoom.IsUnder(i.Object, "Message area")))
            .ToList();
        // These two checks keep the test from passing emptily: if the message or the door cue were
        // not drawn, there would be nothing for a caption to cover.
        Assert.Contains(others, i => CaptionRoom.IsUnder(i.Object, "Message area"));
        Assert.Contains(others, i => i.Object == run.Ray.doorgui);
        foreach (var row in rows)
        {
            Assert.False(row.Overlaps(top), "a caption under the top banner");
            Assert.False(row.Overlaps(corner), "a caption under the rectangle banner");
            var covered = others.Where(i => i.Rect.Overlaps(row)).Select(i => i.Object.Name).ToList();
            Assert.True(covered.Count == 0, $"a caption covers {string.Join(", ", covered)}");
        }
    }
}
