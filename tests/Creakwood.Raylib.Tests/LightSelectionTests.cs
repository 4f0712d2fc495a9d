/*
 * Loads a row of lamps, two spots and a light of zero intensity into a scene, then checks the
 * names and the order that LightSelection.Select returns for a camera position and a limit.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class LightSelectionTests
{
    [Fact]
    public void The_torch_comes_first_then_the_lamps_nearest_the_camera_and_a_far_spot_takes_no_near_lamp_s_place()
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("L", 0, s =>
        {
            for (int i = 0; i < 20; i++)
            {
                var o = s.CreateObject($"Lamp{i}");
                o.Transform.Position = new Vector3(i * 5f, 0, 0);
                o.AddComponent<Light>().Range = 4f;
            }
            var off = s.CreateObject("Dark").AddComponent<Light>();
            off.Intensity = 0f;
            // The torch in the camera's hand; a ceiling lamp's spot far down the house.
            var torch = s.CreateObject("Torch");
            torch.Transform.Position = new Vector3(52, 0, 0);
            torch.AddComponent<Light>().Kind = LightKind.Spot;
            var far = s.CreateObject("Far ceiling lamp");
            far.Transform.Position = new Vector3(500, 0, 0);
            far.AddComponent<Light>().Kind = LightKind.Spot;
        });
        rt.LoadSceneNow("L");
        // From x = 52, Lamp10 is 2 m away, Lamp11 3 m and Lamp9 7 m, while Lamp12 at 8 m misses
        // the fourth place.
        var chosen = new LightSelection().Select(rt.Rendering.Lights, new Vector3(52, 0, 0), 4);
        Assert.Equal(new[] { "Torch", "Lamp10", "Lamp11", "Lamp9" }, chosen.Select(l => l.SceneObject.Name));
        // The limit of 100 exceeds the 23 lights in the scene, so Dark is missing for its zero
        // intensity and not for want of room.
        Assert.DoesNotContain(new LightSelection().Select(rt.Rendering.Lights, Vector3.Zero, 100), l => l.SceneObject.Name == "Dark");
    }
}
