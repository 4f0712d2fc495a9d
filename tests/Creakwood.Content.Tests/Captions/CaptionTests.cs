/*
 * Plays the game's clips in a bare CaptionRoom and compares the caption lines drawn with the exact
 * text a player would read. Each test builds its own room, starts sounds through PlayOnce or
 * Speaker, lets frames run, and reads Shown. Shown reads the interface as last laid out, so a
 * change to a source, the eye or the settings needs a Run or RunFor before it can be seen. The
 * expected strings hold the wording, the arrow and the "(behind you)" note together, so rewording
 * a caption breaks the tests that quote it.
 */
using System.Numerics;
using Creakwood.Content.Captions;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Captions;

/// <summary>What a player who cannot hear sees of the sounds: a caption per meaningful sound, with where it comes
/// from, at most three at once, the newest at the bottom.</summary>
[Collection("GameStatics")]
public sealed class CaptionTests
{
    private static GameSounds Sounds => GameSounds.Instance;

    /// <summary>
    /// The floats are x and z round an eye that looks along -Z, so a positive z is behind it. The
    /// last two rows hold that a small sideways offset earns no side arrow: (1, -4) lies only about
    /// 14 degrees off straight ahead.
    /// </summary>
    public static TheoryData<string, float, float, string> Directions => new()
    {
        { "left", -4f, 0f, "← [a dog growls nearby]" },
        { "right", 4f, 0f, "[a dog growls nearby] →" },
        { "behind", 0f, 4f, "↓ [a dog growls nearby] (behind you)" },
        { "in front", 0f, -4f, "[a dog growls nearby]" },
        { "ahead and a little right", 1f, -4f, "[a dog growls nearby]" },
        { "behind and a little left", -1f, 4f, "↓ [a dog growls nearby] (behind you)" },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_placed_sound_is_captioned_with_where_it_comes_from(string where, float x, float z, string expected)
    {
        var room = new CaptionRoom();
        // The source sits 1.5 above the eye, so the marks must hold with a difference in height
        // too.
        room.PlayOnce(Sounds.DogGrowl, new Vector3(x, 1.5f, z));
        Assert.True(room.Shown().SequenceEqual([expected]), $"{where}: {string.Join(" | ", room.Shown())}");
    }

    [Fact]
    public void The_mark_follows_the_listener_as_it_turns()
    {
        var room = new CaptionRoom();
        // Looped, so one source sounds throughout and only the eye's turning can change the mark.
        room.Speaker(new Vector3(-4f, 0f, 0f), Sounds.BabyCrying, loop: true).Play();
        room.Run(1);
        Assert.Equal(["← [a baby cries]"], room.Shown());
        // A yaw of -90 turns the eye from -Z to +X, which puts the source at x = -4 behind it; +90
        // below turns it to face -X, straight at the source.
        room.Runtime.Find("Eye")!.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        room.Run(1);
        Assert.Equal(["↓ [a baby cries] (behind you)"], room.Shown());
        room.Runtime.Find("Eye")!.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        room.Run(1);
        Assert.Equal(["[a baby cries]"], room.Shown());
    }

    [Fact]
    public void An_unplaced_sound_has_no_direction_mark()
    {
        var room = new CaptionRoom();
        room.PlayOnce(Sounds.Punch);
        Assert.Equal(["[a heavy punch]"], room.Shown());
    }

    [Fact]
    public void With_captions_off_nothing_is_shown()
    {
        var room = new CaptionRoom(captions: false);
        room.PlayOnce(Sounds.Punch);
        // Three units away is well within hearing, so only the setting can keep this line off.
        room.PlayOnce(Sounds.DogBark, new Vector3(-3f, 0f, 0f));
        Assert.Empty(room.Shown());
    }

    [Fact]
    public void Switching_captions_off_takes_the_lines_away_at_once_and_on_again_shows_what_plays()
    {
        var room = new CaptionRoom();
        room.Speaker(null, Sounds.PhoneRing, loop: true).Play();
        room.Run(1);
        Assert.Equal(["[a phone rings]"], room.Shown());
        room.Runtime.GameSettings = room.Runtime.GameSettings with { Captions = false };
        room.Run(1);
        Assert.Empty(room.Shown());
        room.Runtime.GameSettings = room.Runtime.GameSettings with { Captions = true };
        // Play is not called again: the phone looped on while captions were off, and its line has
        // to come back from that.
        room.Run(1);
        Assert.Equal(["[a phone rings]"], room.Shown());
    }

    [Fact]
    public void At_most_three_lines_show_the_newest_at_the_bottom()
    {
        var room = new CaptionRoom();
        foreach (var clip in new[] { Sounds.Punch, Sounds.DogBark, Sounds.GlassBreaking, Sounds.KeyFall })
        {
            room.PlayOnce(clip);
            // Four rounds take little over 0.8 s, less than a punch's line lasts by itself, so the
            // punch is missing below because of the limit of three and not its age.
            room.RunFor(0.2f);
        }
        Assert.Equal(["[a dog barks]", "[glass shatters]", "[a key clatters down]"], room.Shown());
    }

    [Fact]
    public void The_same_caption_played_again_refreshes_its_line_instead_of_adding_one()
    {
        var room = new CaptionRoom();
        room.PlayOnce(Sounds.DogBark);
        room.PlayOnce(Sounds.Punch);
        // This second sets the two lines' ages apart: at the last check the punch is about 3.4 s
        // old and the repeated bark about 2.4 s.
        room.RunFor(1f);
        // The first bark was unplaced and this one is to the right, so the refreshed line must
        // take the new mark as well as move to the bottom.
        room.PlayOnce(Sounds.DogBark, new Vector3(3f, 0f, 0f));
        Assert.Equal(["[a heavy punch]", "[a dog barks] →"], room.Shown());
        // The punch was shown first and goes first; the bark, heard again, stays for its own time.
        room.RunFor(2.4f);
        Assert.Equal(["[a dog barks] →"], room.Shown());
    }

    [Fact]
    public void A_looping_sound_keeps_its_caption_while_it_loops_and_it_fades_after_the_sound_stops()
    {
        var room = new CaptionRoom();
        var phone = room.Speaker(null, Sounds.PhoneRing, loop: true);
        phone.Play();
        // Three full loops and 5 s more outlast any hold counted from the start of the sound.
        room.RunFor(3f * Sounds.PhoneRing.Length + 5f);
        Assert.Equal(["[a phone rings]"], room.Shown());
        phone.Stop();
        room.RunFor(0.5f);
        Assert.Equal(["[a phone rings]"], room.Shown());
        room.RunFor(2f);
        Assert.Empty(room.Shown());
    }

    [Fact]
    public void Music_is_captioned_when_it_starts_or_comes_back_not_for_as_long_as_it_loops()
    {
        var room = new CaptionRoom();
        var chase = room.Speaker(null, Sounds.ChaseMusic, loop: true);
        chase.Play();
        room.Run(1);
        Assert.Equal(["[frantic chase music]"], room.Shown());
        // Built from the display's own constants, so the wait still covers a line's whole course
        // if they are changed.
        room.RunFor(CaptionLines.MinimumSeconds + CaptionLines.HoldSeconds + CaptionLines.FadeSeconds);
        // Shows that the line went while the music was still playing, not because the source had
        // stopped.
        Assert.True(chase.IsPlaying);
        Assert.Empty(room.Shown());

        // Faded out and back in (a chase over, a new one), the music has changed again.
        chase.Fade = 0f;
        // The source keeps playing at a fade of 0, so the caption's return below comes from Fade
        // alone, without a new Play.
        room.Run(2);
        chase.Fade = 1f;
        room.Run(1);
        Assert.Equal(["[frantic chase music]"], room.Shown());
    }

    /// <summary>The player's volume settings (switches and sliders), and what of a chase tune and a growl started
    /// then is captioned.</summary>
    public static TheoryData<string, VolumeSettings, string[]> Volumes => new()
    {
        { "all on", new VolumeSettings(), ["[frantic chase music]", "[a dog growls nearby]"] },
        { "music switched off, its slider full", new VolumeSettings { MusicOn = false, Music = 1f }, ["[a dog growls nearby]"] },
        { "music slider at 0", new VolumeSettings { Music = 0f }, ["[a dog growls nearby]"] },
        { "master at 0", new VolumeSettings { Master = 0f }, ["[a dog growls nearby]"] },
        { "sound switched off", new VolumeSettings { SoundOn = false }, ["[frantic chase music]", "[a dog growls nearby]"] },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Muted_music_is_not_captioned_while_sounds_are_even_with_the_sound_off(string setting, VolumeSettings volumes, string[] expected)
    {
        var room = new CaptionRoom();
        (room.Runtime.Audio.MasterVolume, room.Runtime.Audio.MusicVolume, room.Runtime.Audio.EffectsVolume) = volumes.Gains;
        // The volumes are set before either source starts, so muted music has no audible frame
        // that could leave a caption behind.
        room.Speaker(null, Sounds.ChaseMusic, loop: true).Play();
        room.Speaker(null, Sounds.DogGrowl, loop: true).Play();
        room.Run(1);
        // Both sources start before the same frame, so the lines are compared sorted and their
        // order is left open.
        Assert.True(room.Shown().Order().SequenceEqual(expected.Order()), $"{setting}: {string.Join(" | ", room.Shown())}");
    }

    [Fact]
    public void A_short_sound_stays_long_enough_to_be_read_then_fades_out()
    {
        var room = new CaptionRoom();
        room.PlayOnce(Sounds.Punch);
        // A precondition: only a clip shorter than the 1.5 s wait can show that the line outlasts
        // its sound.
        Assert.True(Sounds.Punch.Length < 1f);
        room.RunFor(1.5f);
        Assert.Equal(["[a heavy punch]"], room.Shown());
        var row = room.Runtime.Ui.DrawList.First(i => i.Text?.Value == "[a heavy punch]");
        // Full alpha means the fade has not begun at 1.5 s; by 3.5 s the line must be gone.
        Assert.Equal(1f, row.Alpha);
        room.RunFor(2f);
        Assert.Empty(room.Shown());
    }

    [Theory]
    [InlineData("a button click", "Click")]
    [InlineData("the house's drone", "HouseDrone")]
    public void Sounds_that_tell_nothing_show_nothing(string what, string clipName)
    {
        var room = new CaptionRoom();
        // Single throws if the name is missing or doubled, so a renamed clip fails here instead of
        // passing with nothing played.
        room.PlayOnce(Sounds.All.Single(c => c.Name == clipName));
        Assert.True(room.Shown().Count == 0, what);
    }

    [Fact]
    public void A_placed_sound_out_of_hearing_is_not_captioned_until_the_listener_comes_near()
    {
        var room = new CaptionRoom();
        room.Speaker(new Vector3(-30f, 0f, 0f), Sounds.DogGrowl, loop: true).Play();
        room.Run(1);
        Assert.Empty(room.Shown());
        // The source is 30 units off at first, past the speaker's MaxDistance of 14; from here it
        // is 4 units to the left.
        room.Runtime.Find("Eye")!.Transform.Position = new Vector3(-26f, 0f, 0f);
        room.Run(1);
        Assert.Equal(["← [a dog growls nearby]"], room.Shown());
    }

    [Fact]
    public void Four_sounds_looping_at_once_keep_three_steady_lines()
    {
        var room = new CaptionRoom();
        foreach (var clip in new[] { Sounds.PhoneRing, Sounds.BabyCrying, Sounds.Fire, Sounds.Snoring })
        {
            room.Speaker(null, clip, loop: true).Play();
            room.Run(1);
        }
        // Which three of the four show is left open; what counts is that the same three, in the
        // same order, are there 2 s later.
        var first = room.Shown();
        Assert.Equal(3, first.Count);
        room.RunFor(2f);
        Assert.Equal(first, room.Shown());
    }

    [Fact]
    public void Every_captioned_clip_is_one_of_the_game_s_clips_and_has_a_caption_text()
    {
        var room = new CaptionRoom();
        // The caption table refers to clips by name, so a misspelt entry would match no clip.
        var names = Sounds.All.Select(c => c.Name).ToHashSet();
        foreach (var (clip, key) in Content.Captions.CaptionTable.Entries)
        {
            Assert.Contains(clip, names);
            // Caption texts open with a bracket, so a lookup that returns anything else for the
            // key fails.
            Assert.StartsWith("[", room.Text(key), StringComparison.Ordinal);
        }
    }
}
