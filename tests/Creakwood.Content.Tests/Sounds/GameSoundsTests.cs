/*
 * Checks the samples of the game's sounds directly, without playing them. The clip names feed two
 * theories, so each sound is a test case of its own, and Named turns the name back into the clip.
 * Whether a clip is in the Loops list decides how its ends are judged.
 */
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;

namespace Creakwood.Content.Tests.Sounds;

public class GameSoundsTests
{
    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var c in GameSounds.Instance.All) data.Add(c.Name);
        return data;
    }

    /// <summary>
    /// Single throws when two clips share a name, so the names must be unique.
    /// </summary>
    private static AudioClip Named(string name) => GameSounds.Instance.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_sound_is_audible_and_never_clips(string name)
    {
        var clip = Named(name);
        Assert.InRange(clip.Length, 0.03f, 10f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Sounds_played_once_start_and_end_on_silence_and_loops_join_without_a_click(string name)
    {
        var clip = Named(name);
        var s = clip.Samples;
        if (!GameSounds.Instance.Loops.Contains(clip))
        {
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]} and ends at {s[^1]}");
            return;
        }
        // At the join the wave must bend no more sharply than anywhere inside the loop.
        float join = MathF.Abs(s[0] - 2f * s[^1] + s[^2]);
        // The bend is the second difference of three neighbouring samples. Across the join, 0.2,
        // 0.3 and then 0.4 give 0, while 0.2, 0.3 and then 0 give 0.4, a jump that is heard as a
        // click. The join may reach half of the sharpest bend inside.
        float inside = 0f;
        for (int i = 2; i < s.Length; i++) inside = MathF.Max(inside, MathF.Abs(s[i] - 2f * s[i - 1] + s[i - 2]));
        Assert.True(join <= inside * 0.5f, $"{name}: join {join}, sharpest inside {inside}");
    }

    [Fact]
    public void Music_is_marked_as_music_and_effects_are_not()
    {
        var g = GameSounds.Instance;
        Assert.True(g.ChaseMusic.IsMusic);
        Assert.True(g.HouseDrone.IsMusic);
        Assert.False(g.Click.IsMusic);
        Assert.False(g.DoorOpening.IsMusic);
        Assert.Contains(g.ChaseMusic, g.Loops);
        Assert.DoesNotContain(g.Click, g.Loops);
    }
}
