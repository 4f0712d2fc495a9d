/*
 * Checks what the runtime's render state lists, how it groups static renderers into batches, and
 * which lighting values a scene load resets. Most tests build a one-room runtime with Load, fill
 * it through Box, change an object and then read rt.Rendering again. The batch tests depend on the
 * grouping done at load, and RefreshStaticBatches brings it up to date after a change made between
 * frames.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    /// <summary>
    /// LoadSceneNow runs the build callback before it returns, so locals assigned inside the
    /// callback can be used straight after Load.
    /// </summary>
    private static EngineRuntime Load(Action<Creakwood.Engine.Scenes.Scene> build)
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("Room", 0, s => build(s));
        rt.LoadSceneNow("Room");
        return rt;
    }

    private static MeshRenderer Box(Creakwood.Engine.Scenes.Scene s, string name, Color color, bool isStatic, Transform? parent = null)
    {
        var r = s.CreateObject(name, parent).AddComponent<MeshRenderer>();
        // Each box has a material of its own, so recolouring one wall or making it glow leaves the
        // others as they were.
        r.Material = new Material(color);
        r.IsStatic = isStatic;
        return r;
    }

    [Fact]
    public void Renderers_and_lights_are_listed_while_enabled()
    {
        MeshRenderer door = null!;
        Light lamp = null!;
        var rt = Load(s =>
        {
            door = Box(s, "Door", Color.Gray, false);
            lamp = s.CreateObject("Lamp").AddComponent<Light>();
        });
        Assert.Contains(door, rt.Rendering.Renderers);
        Assert.Contains(lamp, rt.Rendering.Lights);
        // Two ways out of the lists are covered: the door's component is switched off, while the
        // lamp's whole object is made inactive.
        door.Enabled = false;
        lamp.SceneObject.SetActive(false);
        Assert.DoesNotContain(door, rt.Rendering.Renderers);
        Assert.Empty(rt.Rendering.Lights);
        // Enabled again first, so that the empty list below is owed to Destroy and not to the
        // earlier switch-off. No frame runs in between, so the entry must go at once.
        door.Enabled = true;
        rt.Destroy(door.SceneObject);
        Assert.Empty(rt.Rendering.Renderers);
    }

    [Fact]
    public void Static_renderers_are_grouped_at_load_by_how_they_are_shaded()
    {
        var rt = Load(s =>
        {
            Box(s, "Wall1", Color.Gray, true);
            Box(s, "Wall2", new Color(0.3f, 0.2f, 0.1f), true);
            var glow = Box(s, "Glow", Color.Red, true);
            glow.Material.SetColor("_EmissionColor", Color.Red);
            Box(s, "Glass", new Color(1, 1, 1, 0.4f), true);
            Box(s, "Door", Color.Gray, false);
        });
        var batches = rt.Rendering.StaticBatches;
        // Four static boxes make three batches: the two walls share one although their colours
        // differ, the red emission needs a second and the alpha of 0.4 a third. The door is not
        // static and stays out.
        Assert.Equal(3, batches.Count);
        Assert.Equal(new[] { "Wall1", "Wall2" }, batches.Single(b => b.Key == new StaticBatchKey(Color.Black, false)).Renderers.Select(r => r.SceneObject.Name));
        Assert.Equal("Glow", batches.Single(b => b.Key.Emission == Color.Red).Renderers.Single().SceneObject.Name);
        Assert.Equal("Glass", batches.Single(b => b.Key.Translucent).Renderers.Single().SceneObject.Name);
        Assert.Equal("Door", rt.Rendering.DynamicRenderers.Single().SceneObject.Name);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the change to make, and whether the batch
    /// signature must differ afterwards. Moving the parent counts, because the walls hang under
    /// House and move with it.
    /// </summary>
    public static TheoryData<string, Action<EngineRuntime>, bool> Changes => new()
    {
        { "nothing", _ => { }, false },
        { "a frame passes", rt => rt.Tick(1f / 60f), false },
        { "recoloured", rt => rt.Find("Wall2")!.GetComponent<MeshRenderer>()!.Material.Color = Color.Blue, true },
        { "parent moved", rt => rt.Find("House")!.Transform.Position = new Vector3(0, 1, 0), true },
        { "hidden", rt => rt.Find("Wall1")!.SetActive(false), true },
        { "mesh changed", rt => rt.Find("Wall1")!.GetComponent<MeshRenderer>()!.Mesh = PrimitiveMesh.Cylinder, true },
        { "dynamic door moved", rt => rt.Find("Door")!.Transform.Position = Vector3.One, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_merged_batch_is_rebuilt_only_when_its_geometry_changed(string name, Action<EngineRuntime> change, bool rebuilt)
    {
        var rt = Load(s =>
        {
            // Both walls are plain and static, so they form the one batch that Single expects.
            // Hiding Wall1 still leaves Wall2 to keep that batch in being.
            var house = s.CreateObject("House");
            Box(s, "Wall1", Color.Gray, true, house.Transform);
            Box(s, "Wall2", Color.Gray, true, house.Transform);
            Box(s, "Door", Color.Gray, false);
        });
        long before = rt.Rendering.StaticBatches.Single().Signature;
        change(rt);
        rt.Rendering.RefreshStaticBatches();
        long after = rt.Rendering.StaticBatches.Single().Signature;
        // Comparing the two truth values fails the test both for a missed rebuild and for a
        // needless one.
        Assert.True(rebuilt == (before != after), $"{name}: signature {before} -> {after}");
    }

    [Fact]
    public void Each_scene_starts_from_the_default_lighting_and_keeps_what_it_sets()
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("Gallery", 0, s =>
        {
            s.Runtime.Rendering.AmbientColor = Color.White;
            s.Runtime.Rendering.FogEnd = 90f;
        });
        // House sets nothing, so anything left over from Gallery would show in the last two
        // checks.
        rt.Scenes.Register("House", 1, _ => { });
        rt.LoadSceneNow("Gallery");
        Assert.Equal(Color.White, rt.Rendering.AmbientColor);
        Assert.Equal(90f, rt.Rendering.FogEnd);
        rt.LoadScene("House");
        // LoadScene only asks for the load; this tick carries it out.
        rt.Tick(1f / 60f);
        Assert.Equal(RenderState.DefaultAmbient, rt.Rendering.AmbientColor);
        Assert.Equal(RenderState.DefaultFogEnd, rt.Rendering.FogEnd);
    }

    [Fact]
    public void The_draw_call_count_is_what_the_backend_reported()
    {
        var rt = Load(_ => { });
        rt.Rendering.ReportDrawCalls(17);
        Assert.Equal(17, rt.Rendering.DrawCalls);
    }
}
