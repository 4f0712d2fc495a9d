/*
 * Loads each scene with its chapter, runs it for a second so that texts set at the start are
 * included, and looks up every text's key in the runtime's string table. The log is checked as
 * well, for warnings about strings.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>Every text a scene builds, shown or not, comes from the English table: no key without a text.</summary>
[Collection("GameStatics")]
public sealed class SceneTextTests
{
    [Theory]
    [InlineData("Menu", 0)]
    [InlineData("Levels", 1)]
    [InlineData("Levels", 2)]
    [InlineData("Chap3", 2)]
    public void EveryTextOfTheSceneIsAnEntryOfTheEnglishTable(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        runtime.RunFor(1f);

        // Texts without a key have nothing to look up and are left out.
        var keyed = runtime.FindObjectsOfType<Text>(includeInactive: true).Where(t => t.Key != null).ToList();
        Assert.NotEmpty(keyed);
        Assert.All(keyed, t => Assert.True(runtime.Strings.Contains(t.Key!), $"'{t.SceneObject.Name}' shows '{t.Key}', which the English table lacks"));
        // A text that reads the same as its key was never replaced by its entry.
        Assert.All(keyed, t => Assert.NotEqual(t.Key, t.Value));
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Strings:", StringComparison.Ordinal));
    }
}
