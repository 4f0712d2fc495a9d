using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

/// <summary>
/// The hand cue's key acts once whatever the frame it falls in: the frame the cue first shows (the look-at shows
/// cues in its per-frame step, after the input step), a frame where the look ray briefly leaves the object, frames
/// with no, one or several physics steps, a key held for many frames.
/// </summary>
public class ActionKeyTimingTests
{
    /// <summary>Shows the cue from a given frame on, as the look-at does in its per-frame step, and hides it for one frame.</summary>
    private sealed class LookAt : Behaviour
    {
        public SceneObject Cue = null!;
        public int ShowFrom;
        public int HiddenFrame = -1;
        public int Frame;

        protected override void Update()
        {
            Frame++;
            Cue.SetActive(Frame >= ShowFrom && Frame != HiddenFrame);
        }
    }

    public static TheoryData<string, float, int, int, int, int, int> Cases => new()
    {
        // case, frame time, cue shows from frame, cue hidden in frame, E pressed in frame, held frames, actions
        { "the first frame the cue shows", 1f / 60f, 5, -1, 5, 1, 1 },
        { "the first frame, several physics steps", 0.05f, 5, -1, 5, 1, 1 },
        { "the first frame, no physics step", 0.004f, 5, -1, 5, 1, 1 },
        { "a frame before the cue shows", 1f / 60f, 5, -1, 4, 1, 1 },
        { "the frame the ray crosses an edge", 1f / 60f, 2, 8, 9, 1, 1 },
        { "the edge frame, several physics steps", 0.05f, 2, 8, 9, 1, 1 },
        { "a frame with the cue up", 1f / 60f, 2, -1, 8, 1, 1 },
        { "held for a second", 1f / 60f, 2, -1, 8, 60, 1 },
        { "held from before the cue shows", 1f / 60f, 10, -1, 8, 60, 1 },
        { "long before the cue shows", 1f / 60f, 60, -1, 5, 1, 0 },
        { "no cue at all", 1f / 60f, 10_000, -1, 5, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void E_acts_exactly_once(string name, float dt, int showFrom, int hiddenFrame, int pressFrame, int held, int actions)
    {
        ClickRecorder rec = null!;
        var f = new UiFixture(x =>
        {
            rec = x.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
            var cue = x.AddCentered("Hand", new Vector2(0, 80), new Vector2(64, 64));
            var b = cue.AddComponent<Button>();
            b.Shortcut = "E";
            b.Bind(rec, "Pressed");
            cue.SetActive(false);
            var look = x.Scene.CreateObject("Look").AddComponent<LookAt>();
            look.Cue = cue;
            look.ShowFrom = showFrom;
            look.HiddenFrame = hiddenFrame;
        });
        var input = f.Runtime.Input;
        input.CursorCaptured = true;
        // Frame 1 is the first Tick; the look-at counts frames from its first Update.
        for (int frame = 1; frame <= 120; frame++)
        {
            input.SetKey(Key.E, frame >= pressFrame && frame < pressFrame + held);
            f.Runtime.Tick(dt);
        }
        Assert.True(actions == rec.Calls.Count, $"{name}: {rec.Calls.Count} actions");
    }
}
