/*
 * Holds the chapter table against the running game: one test loads each chapter's scene, the other
 * writes a chapter's unlock and watches the menu open the next button.
 */
using Creakwood.Content.Play;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The chapter table agrees with what the game does with it: the scenes it registers and the unlocks it writes.</summary>
[Collection("GameStatics")]
public sealed class ChapterTableTests
{
    [Fact]
    public void Every_chapter_s_scene_is_registered_under_its_name_and_build_index_and_builds()
    {
        var runtime = ContentRuntime.Create();
        foreach (var chapter in Chapters.All)
        {
            // Looks the scene up by index here and loads it by name below, so both keys must lead
            // to the same scene.
            Assert.Equal(chapter.Scene, runtime.Scenes.Get(chapter.BuildIndex).Name);
            var scene = runtime.LoadSceneNow(chapter.Scene);
            Assert.Equal(chapter.BuildIndex, runtime.ActiveSceneBuildIndex);
            Assert.NotEmpty(scene.RootObjects);
        }
    }

    /// <summary>
    /// Only chapters with an unlock key are tested, and each of them must have a following chapter
    /// in the table.
    /// </summary>
    public static TheoryData<int> ChaptersWithAnUnlock() => new(Chapters.All.Where(c => c.UnlockKey != null).Select(c => c.Number));

    [Theory]
    [MemberData(nameof(ChaptersWithAnUnlock))]
    public void What_finishing_a_chapter_writes_opens_the_next_chapter_s_button_in_the_menu(int number)
    {
        var run = new MenuRun();
        var menu = run.Runtime.FindObjectOfType<Menu_S>()!;
        run.Runtime.Run(2);
        // The array counts from 0 and chapters from 1, so chapters[number] is the next chapter's
        // button: for chapter 1 it is chapters[1], chapter 2's.
        Assert.False(menu.chapters[number].Interactable);

        // Written while the menu is already open, so the button must follow the preference without
        // a reload.
        run.Runtime.Preferences.SetInt(Chapters.Number(number).UnlockKey!, 1);
        run.Runtime.Run(2);

        Assert.True(menu.chapters[number].Interactable, $"chapter {number + 1} stayed locked after chapter {number}'s unlock");
        Assert.Equal(Chapters.Number(number + 1).MenuKey, menu.chapters[number].SceneObject.GetComponentInChildren<Text>()!.Key);
    }
}
