/*
 * Checks how images and texts come out of layout: the clamping of a fill amount, the geometry of
 * linear and radial fills, the pulse of an Animator and the pixel size of text. The geometry cases
 * call ImageFillGeometry directly with a rectangle, so they need no scene. The last two build a
 * UiFixture, call Layout to refresh the draw list and read its single item.
 */
using System.Numerics;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_clamped_to_0_1(float set, float read) =>
        Assert.Equal(read, new Image { FillAmount = set }.FillAmount);

    [Fact]
    public void A_bar_filled_by_0_05_per_frame_is_exactly_full_on_the_20th_frame()
    {
        // The loop waits for exactly 1, so a sum that stops just short, as repeated float addition
        // can, would run past frame 20. The cap of 100 turns a bar that never fills into a failed
        // count instead of an endless loop.
        var bar = new Image { FillAmount = 0f };
        int frames = 0;
        while (bar.FillAmount != 1f && frames < 100)
        {
            bar.FillAmount += 0.05f;
            frames++;
        }
        Assert.Equal(20, frames);
    }

    /// <summary>
    /// Y grows downward, so a vertical fill moves the top edge: half of 40 is 20, and 200 + 20
    /// gives y = 220. An amount of 2 counts as 1, and None ignores the amount.
    /// </summary>
    public static TheoryData<ImageFill, float, float, float, float, float> Fills => new()
    {
        // fill, amount -> x, y, width, height of the filled part of a (100, 200, 400, 40) bar
        { ImageFill.Horizontal, 0.25f, 100, 200, 100, 40 },
        { ImageFill.Horizontal, 2f, 100, 200, 400, 40 },
        { ImageFill.Vertical, 0.5f, 100, 220, 400, 20 },
        { ImageFill.None, 0.1f, 100, 200, 400, 40 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Linear_fills_grow_from_the_left_or_the_bottom(ImageFill fill, float amount, float x, float y, float w, float h) =>
        Assert.Equal(new ScreenRect(x, y, w, h), ImageFillGeometry.FilledRect(new ScreenRect(100, 200, 400, 40), fill, amount));

    /// <summary>
    /// An eighth of a turn ends on the corner (100, 0), which is listed once. The centre is not
    /// among the points, and 1.5 counts as one full turn that closes at (50, 0).
    /// </summary>
    public static TheoryData<float, float[]> Radials => new()
    {
        // amount -> fan outline (x, y pairs) of the square (0, 0, 100, 100), clockwise from the top
        { 0f, Array.Empty<float>() },
        { 0.125f, new float[] { 50, 0, 100, 0 } },
        { 0.25f, new float[] { 50, 0, 100, 0, 100, 50 } },
        { 0.5f, new float[] { 50, 0, 100, 0, 100, 100, 50, 100 } },
        { 1.5f, new float[] { 50, 0, 100, 0, 100, 100, 0, 100, 0, 0, 50, 0 } },
    };

    [Theory]
    [MemberData(nameof(Radials))]
    public void Radial_fills_sweep_clockwise_from_the_top(float amount, float[] outline)
    {
        var fan = ImageFillGeometry.RadialFan(new ScreenRect(0, 0, 100, 100), amount);
        Assert.Equal(outline.Length / 2, fan.Count);
        for (int i = 0; i < fan.Count; i++)
        {
            Assert.Equal(outline[2 * i], fan[i].X, 3);
            Assert.Equal(outline[2 * i + 1], fan[i].Y, 3);
        }
    }

    [Fact]
    public void An_animated_image_pulses_while_its_animator_is_enabled()
    {
        var f = new UiFixture(x =>
        {
            var o = x.AddCentered("Select", Vector2.Zero, new Vector2(100, 50));
            o.AddComponent<Animator>().Rate = 1f;
        });
        var animator = f.Runtime.Find("Select")!.GetComponent<Animator>()!;
        f.Runtime.Time.TimeScale = 0f;   // the pulse runs on real time, also while paused
        f.Runtime.Run(30);               // half a second: the top of the pulse
        f.Ui.Layout();
        var item = f.Ui.DrawList.Single();
        Assert.Equal(100f * (1f + animator.ScaleAmount), item.DrawRect.Width, 2);
        Assert.Equal(1f - animator.AlphaAmount, item.ImageColor.A, 2);
        // Rect keeps the laid-out size; the pulse shows in DrawRect alone.
        Assert.Equal(100f, item.Rect.Width);

        animator.Enabled = false;
        f.Ui.Layout();
        item = f.Ui.DrawList.Single();
        Assert.Equal(item.Rect, item.DrawRect);
        Assert.Equal(1f, item.ImageColor.A);
    }

    [Fact]
    public void Texts_are_sized_with_the_canvas()
    {
        var f = new UiFixture(x =>
        {
            var t = x.AddCentered("Coins", Vector2.Zero, new Vector2(200, 40)).AddComponent<Text>();
            t.Value = "150";
            t.FontSize = 30;
        });
        // Both sides are 1.5 times the 1280 x 720 reference, so a font size of 30 becomes 45
        // pixels.
        f.Ui.ScreenSize = new Vector2(1920, 1080);
        f.Ui.Layout();
        var item = f.Ui.DrawList.Single();
        Assert.Equal("150", item.Text!.Value);
        Assert.Equal(45f, item.FontPixels);
    }
}
