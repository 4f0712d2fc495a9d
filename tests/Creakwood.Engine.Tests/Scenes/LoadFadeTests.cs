using Creakwood.Engine.Tests.Core;

namespace Creakwood.Engine.Tests.Scenes;

/// <summary>
/// With a fade over loads, a requested load waits until a black frame has been drawn, takes effect in the frame after
/// it, and the new scene comes up from black after its first two frames; paused games (time scale 0) fade and load
/// the same way.
/// </summary>
public class LoadFadeTests
{
    [Theory]
    [InlineData(0.25f, 1f / 60f, 1f)]
    [InlineData(0.25f, 1f / 60f, 0f)]
    [InlineData(0.25f, 1f / 30f, 1f)]
    [InlineData(0.1f, 0.2f, 1f)]
    public void A_load_takes_effect_only_after_a_black_frame_and_the_new_scene_comes_up_from_black(float seconds, float frame, float timeScale)
    {
        var rt = TestWorld.Create(s => s.CreateObject("in A"), s => s.CreateObject("in B"));
        rt.LoadFade.Seconds = seconds;
        rt.Time.TimeScale = timeScale;
        rt.LoadScene("B");
        var drawn = new List<(string Scene, float Darkness)>();
        for (int i = 0; i < 200 && (drawn.Count == 0 || drawn[^1].Scene != "B" || drawn[^1].Darkness > 0f); i++)
        {
            rt.Tick(frame);
            drawn.Add((rt.ActiveScene!.Name, rt.LoadFade.Darkness));
        }

        int loaded = drawn.FindIndex(d => d.Scene == "B");
        Assert.True(loaded > 0, "the load waited for no fade");
        Assert.Equal(1f, drawn[loaded - 1].Darkness);
        // The new scene's first frame and the one that starts its behaviours are both drawn black.
        Assert.Equal(1f, drawn[loaded].Darkness);
        Assert.Equal(1f, drawn[loaded + 1].Darkness);
        Assert.Equal(0f, drawn[^1].Darkness);
        // Whatever the frame's length, the picture darkens before and lightens after in steps, never at once.
        Assert.True(drawn.Take(loaded).Count(d => d.Darkness > 0f && d.Darkness < 1f) >= 1, "no frame between the picture and black");
        Assert.True(drawn.Skip(loaded).Count(d => d.Darkness > 0f && d.Darkness < 1f) >= 1, "no frame between black and the picture");
        for (int i = 1; i < loaded; i++) Assert.True(drawn[i].Darkness >= drawn[i - 1].Darkness, $"frame {i} lighter than the one before the load");
        for (int i = loaded + 1; i < drawn.Count; i++) Assert.True(drawn[i].Darkness <= drawn[i - 1].Darkness, $"frame {i} darker than the one before");
    }

    [Fact]
    public void Without_a_fade_a_load_takes_effect_at_the_end_of_the_frame_and_nothing_darkens()
    {
        var rt = TestWorld.Create(s => s.CreateObject("in A"), s => s.CreateObject("in B"));
        rt.LoadScene("B");
        rt.Tick(1f / 60f);
        Assert.Equal("B", rt.ActiveScene!.Name);
        Assert.Equal(0f, rt.LoadFade.Darkness);
    }

    [Fact]
    public void A_second_request_during_the_fade_is_the_one_that_loads()
    {
        var rt = TestWorld.Create(s => s.CreateObject("in A"), s => s.CreateObject("in B"));
        rt.LoadFade.Seconds = 0.25f;
        var before = rt.Find("in A");
        rt.LoadScene("B");
        rt.Run(5);
        Assert.Equal("A", rt.ActiveScene!.Name);
        Assert.True(rt.HasPendingLoad);
        rt.LoadScene("A");
        rt.Run(30);
        Assert.Equal("A", rt.ActiveScene!.Name);
        Assert.Null(rt.Find("in B"));
        Assert.NotSame(before, rt.Find("in A"));
        Assert.False(rt.HasPendingLoad);
    }
}
