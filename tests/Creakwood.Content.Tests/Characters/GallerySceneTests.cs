/*
 * Steps the gallery scene through simulated time and reads its on-screen texts to learn what is
 * being shown. One test gathers the clip names and page titles of the whole run, the other checks
 * which skinned figures are drawn once a page has settled.
 */
using Creakwood.Content.Gallery;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Tests.Characters;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_tours_every_rig_and_names_each_clip_on_screen()
    {
        var runtime = new EngineRuntime(1);
        GameContent.RegisterScenes(runtime);
        runtime.LoadSceneNow(GalleryScene.Name);
        var label = runtime.Find("Clip Name")!.GetComponent<Text>()!;
        var title = runtime.Find("Title")!.GetComponent<Text>()!;
        var shown = new HashSet<string>();
        var exhibits = new HashSet<string>();
        // 4000 ticks of 0.05 s make 200 s of tour, which has to be enough to reach the clips
        // listed below.
        for (int i = 0; i < 4000; i++)
        {
            runtime.Tick(0.05f);
            // The clip's name stands between double quotes in the label, so splitting at the
            // quotes puts it at index 1; a label without quotes would throw here.
            shown.Add(label.Value.Split('"')[1]);
            exhibits.Add(title.Value);
        }
        string[] expected =
        {
            "walk", "Zombie Running", "Zombie Punching", "Laughing", "SittingSleep", "Crouch Turn To Stand", "Idle", "CommobAnim",
            "run", "attack 2", "Walking", "player Fall Animation", "Setting Up Pendulum", "Pendulum 1", "Barrel Set",
            "Torch_ON_OFF", "Open All", "Close All", "Open half Jdoor", "Unlocking",
        };
        foreach (var clip in expected) Assert.Contains(clip, shown);
        Assert.Contains(exhibits, t => t.StartsWith("Enemy 3: Clown", StringComparison.Ordinal));
        Assert.NotNull(runtime.Rendering.ActiveCamera);
    }

    [Fact]
    public void Once_the_camera_has_arrived_only_that_page_figure_is_drawn()
    {
        var runtime = new EngineRuntime(1);
        GameContent.RegisterScenes(runtime);
        runtime.LoadSceneNow(GalleryScene.Name);
        var title = runtime.Find("Title")!.GetComponent<Text>()!;
        string page = "";
        float onPage = 0f;
        int figurePagesSeen = 0;
        for (int i = 0; i < 4000; i++)
        {
            runtime.Tick(0.05f);
            if (title.Value != page) (page, onPage) = (title.Value, 0f);
            else onPage += 0.05f;
            // The first 1.5 s of a page are skipped, as the figure being left may still be drawn
            // while the camera travels.
            if (onPage < 1.5f) continue;
            // Renderers are reduced to their topmost objects, so a figure with several renderers
            // counts once.
            var figures = runtime.Rendering.SkinnedRenderers.Select(r => Root(r.Transform).Name).Distinct().ToList();
            Assert.True(figures.Count <= 1, $"on \"{page}\" the drawn figures are {string.Join(", ", figures)}");
            // The window is about one tick wide, so a stay on a page is counted once and not on
            // each later tick.
            if (figures.Count == 1 && onPage < 1.55f) figurePagesSeen++;
        }
        Assert.True(figurePagesSeen >= 6, "every figure's page was reached");
    }

    private static Transform Root(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t;
    }
}
