/*
 * Checks what a hunter's start writes by spoiling the static fields of DogAttack before the scene
 * exists, then running one frame and reading them. HunterRig.Scene runs the extend callback inside
 * the scene build, so the button and the hidden disc are in place before the start. Doors are read
 * later, since they are tagged again only after a delay.
 */
using System.Numerics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>What a hunter's start sets up for its chapter, and what it leaves as it was.</summary>
[Collection("GameStatics")]
public sealed class HunterStartTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1, "Levels", 1)]
    [InlineData(2, "Levels", 1)]
    // Chapter 3 is entered with level_Selectr at 2, as chapter 2 is, but in its own scene.
    [InlineData(2, "Chap3", 2)]
    public void A_hunter_start_resets_the_tries_and_distances_and_in_chapter_2_re_tags_its_buttons_and_doors(int selection, string scene, int buildIndex)
    {
        // Selection 2 is shared by chapters 2 and 3, so the build index decides between them.
        bool chapter2 = selection == 2 && buildIndex == 1;
        Menu_S.level_Selectr = selection;
        // These stale values differ from the expected ones, so each check proves a write.
        DogAttack.tryLeftCounter = 1f;
        DogAttack.attackDist = -1f;
        DogAttack.itemIgnrDist = -1f;
        DogAttack.coughtAfterKeyFond = 1;
        DogAttack.counterGet2ndChnce = 1;
        var (f, current) = HunterRig.Scene(new Vector3(0f, 0f, -40f), sceneName: scene, buildIndex: buildIndex, extend: (fx, rig) =>
        {
            var button = HunterRig.Item(fx, "dog glow button", new Vector3(5f, 0f, 5f), active: true);
            button.Tag = "GlowBtns";
            rig.Attack.dogGlowBtn.Add(button);
            fx.Events.discOuter!.SetActive(false);
        });
        var hunter = current();
        f.Ray.all_Doors[10].Tag = "Untagged";
        f.Ray.all_Doors[11].Tag = "Untagged";
        f.Runtime.Run(1, Frame);

        Assert.Equal(4f, DogAttack.tryLeftCounter);
        Assert.Equal(2.5f, DogAttack.attackDist);
        Assert.Equal(3f, DogAttack.itemIgnrDist);
        Assert.Equal(0, DogAttack.coughtAfterKeyFond);
        // A second chance asked for before the load is withdrawn with its catch.
        Assert.Equal(0, DogAttack.counterGet2ndChnce);
        Assert.False(hunter.TryScreen.ActiveSelf);
        Assert.Equal(chapter2 ? "Untagged" : "GlowBtns", hunter.Attack.dogGlowBtn[0].Tag);
        Assert.Equal(chapter2, f.Events.discOuter!.ActiveSelf);

        // With the first frame, the reads fall at about 2.9 and 3.1 s, around the 3 s delay of the
        // door tags; outside chapter 2 the tags must stay as set.
        f.Runtime.RunFor(2.9f, Frame);
        Assert.Equal("Untagged", f.Ray.all_Doors[10].Tag);
        f.Runtime.RunFor(0.2f, Frame);
        string expected = chapter2 ? "Door1" : "Untagged";
        Assert.Equal(expected, f.Ray.all_Doors[10].Tag);
        Assert.Equal(expected, f.Ray.all_Doors[11].Tag);
    }
}
