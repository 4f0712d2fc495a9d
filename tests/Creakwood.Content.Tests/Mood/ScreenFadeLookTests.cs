using Creakwood.Content.Chap3;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Mood;

/// <summary>The screen fade of every scene darkens the view as a black veil of its strength would, through a fade
/// from black and a fade to black: the dark house never shows through a grey haze.</summary>
[Collection("GameStatics")]
public sealed class ScreenFadeLookTests
{
    /// <summary>A dark stretch of the house as the view shows it, and a lit one.</summary>
    private static readonly Color[] Under = [new(0.04f, 0.04f, 0.05f), new(0.5f, 0.4f, 0.3f)];

    public static TheoryData<string, int> Scenes => new() { { "Menu", 0 }, { "Levels", 1 }, { "Levels", 2 }, { Chap3Scene.Name, 2 } };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_fade_darkens_the_view_without_greying_it(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        var fade = runtime.FindObjectOfType<FadeManager>()!;
        var faults = new List<string>();
        float darkest = 0f;
        void Watch(string what, float seconds)
        {
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                runtime.Run(1);
                runtime.Ui.Layout();
                var image = fade.fadeImage!;
                var drawn = runtime.Ui.DrawList.Where(d => d.Object == image.SceneObject).ToList();
                float veil = drawn.Count == 0 ? 0f : image.Color.A * drawn[0].Alpha;
                darkest = MathF.Max(darkest, veil);
                foreach (var under in Under)
                {
                    var seen = drawn.Count == 0 ? under : ImageBlends.Seen(image, drawn[0].Alpha, under);
                    // What a black veil of the fade's strength leaves of the view.
                    float expected = under.R * (1f - veil);
                    if (MathF.Abs(seen.R - expected) > 0.002f) faults.Add($"{what}, frame {frame}: {seen.R:F3} seen where a black veil leaves {expected:F3}");
                }
            }
        }

        Watch("fading in from black", 3.5f);
        FadeManager.fadeIn = 1;
        Watch("fading out to black", 1.5f);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        Assert.True(darkest > 0.99f, "the fade reached black");
    }
}
