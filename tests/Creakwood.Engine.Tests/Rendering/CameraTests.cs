/*
 * Checks which camera the renderer reports as active when several exist in a scene. Fixture builds
 * a runtime with two cameras, each test then toggles, destroys or unloads them, and ActiveCamera
 * is read straight afterwards without running a frame. The rule under test is that the camera
 * enabled last wins, with the remaining enabled one as fallback.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Tests.Rendering;

public class CameraTests
{
    private static (EngineRuntime rt, Camera main, Camera intro) Fixture()
    {
        // Filled in by the scene callback, so they hold cameras only once LoadSceneNow has run.
        Camera main = null!, intro = null!;
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("Cams", 0, s =>
        {
            // Main is added before Intro, which makes Intro the last enabled at the start.
            main = s.CreateObject("Main").AddComponent<Camera>();
            intro = s.CreateObject("Intro").AddComponent<Camera>();
        });
        rt.LoadSceneNow("Cams");
        return (rt, main, intro);
    }

    public static TheoryData<string, Action<Camera, Camera>, string?> Switches => new()
    {
        { "both enabled: the last enabled", (_, _) => { }, "Intro" },
        { "re-enabling main puts it on top", (m, _) => { m.Enabled = false; m.Enabled = true; }, "Main" },
        { "intro disabled: back to main", (_, i) => i.Enabled = false, "Main" },
        { "intro object deactivated", (_, i) => i.SceneObject.SetActive(false), "Main" },
        { "none enabled: black", (m, i) => { m.Enabled = false; i.Enabled = false; }, null },
        { "disable then enable intro again", (_, i) => { i.Enabled = false; i.Enabled = true; }, "Intro" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_frame_is_drawn_from_the_last_enabled_camera(string name, Action<Camera, Camera> change, string? active)
    {
        var (rt, main, intro) = Fixture();
        change(main, intro);
        Assert.True(active == rt.Rendering.ActiveCamera?.SceneObject.Name, $"{name}: {rt.Rendering.ActiveCamera?.SceneObject.Name ?? "none"}");
    }

    [Fact]
    public void A_destroyed_or_unloaded_camera_no_longer_draws()
    {
        var (rt, main, intro) = Fixture();
        // Intro was on top, so its removal has to uncover Main.
        rt.Destroy(intro.SceneObject);
        Assert.Same(main, rt.Rendering.ActiveCamera);
        rt.Scenes.Register("Empty", 1, _ => { });
        // Loading Empty unloads Main's scene, and the renderer must not keep the old camera.
        rt.LoadSceneNow("Empty");
        Assert.Null(rt.Rendering.ActiveCamera);
    }
}
