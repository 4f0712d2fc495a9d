/*
 * Calls the return after a catch directly on a hunter and checks what it resets, restores or
 * reloads. Started builds the scene with the hunter 50 units away, fills its lists with hidden
 * items and hands back the live rig; each test then sets the static counters that pick the branch
 * and calls ReversGameAtJial or AllDoorClosing. The chapter, the jail flag and the two catch flags
 * choose the route, and the tries left choose which items come back. Delayed effects are checked
 * just before and just after their time.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>The return after a catch: which way it goes, and what each second chance puts back by the tries left.</summary>
[Collection("GameStatics")]
public sealed class SecondChanceTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The items start inactive, so one found active was put back by the code under test. They lie
    /// 300 units out, away from the player and the hunter.
    /// </summary>
    private static List<SceneObject> HiddenSet(PlayFixture f, string name, int count)
    {
        var set = new List<SceneObject>();
        for (int i = 0; i < count; i++) set.Add(HunterRig.Item(f, $"{name} {i}", new Vector3(300f, 0f, 300f)));
        return set;
    }

    /// <summary>A hunter far from the player (no catch), with put-back sets, golden key copies and glow buttons.</summary>
    private static (PlayFixture F, HunterRig Rig) Started(int chapter, Action<PlayFixture>? extend = null)
    {
        // The chapter must be chosen before the scene is built and started, since the return takes
        // different routes for chapters 1 and 2.
        Menu_S.level_Selectr = chapter;
        var (f, current) = HunterRig.Scene(new Vector3(0f, 0f, -50f), extend: (fx, rig) =>
        {
            var a = rig.Attack;
            a.replaceFindObjs1 = HiddenSet(fx, "set 1", 2);
            a.replaceFindObjs2 = HiddenSet(fx, "set 2", 2);
            a.replaceFindObjs3 = HiddenSet(fx, "set 3", 2);
            // Chapter 2 sets hold four items because the jail test checks single positions up to
            // index 3; the chapter 1 sets are checked only as a whole.
            a.replaceFindObjsChap2_1 = HiddenSet(fx, "chap2 set 1", 4);
            a.replaceFindObjsChap2_2 = HiddenSet(fx, "chap2 set 2", 4);
            a.replaceFindObjsChap2_3 = HiddenSet(fx, "chap2 set 3", 4);
            a.goldenKeyReplecates = HiddenSet(fx, "golden key", 4);
            // Copy 0 is the golden key in play at first. The others wait hidden until a second
            // chance brings them back.
            a.goldenKeyReplecates[0].SetActive(true);
            for (int i = 0; i < 2; i++)
            {
                var button = HunterRig.Item(fx, "glow button " + i, new Vector3(0f, 0f, 20f), active: true);
                button.AddComponent<MeshRenderer>().Material = new Material(new Color(1f, 1f, 1f, 0.5f));
                // The same buttons go into both lists, so the test can check the tag through one
                // and the colour through the other.
                a.dgGlowBtns.Add(button);
                a.dogGlowBtn.Add(button);
            }
            // Runs last, so a test can change what was built above, such as shortening the door
            // list, before the scene starts.
            extend?.Invoke(fx);
        });
        f.Start();
        return (f, current());
    }

    /// <summary>
    /// IsAlive is asked first, so a destroyed item counts as inactive and its ActiveSelf is not
    /// read.
    /// </summary>
    private static bool[] ActiveFlags(List<SceneObject> set) => set.Select(o => o.IsAlive() && o.ActiveSelf).ToArray();

    /// <summary>
    /// From a hint offset of 5, three tries left give 5 - 1 = 4 and two or one give 5 + 4 = 9. Four
    /// and zero lie just outside the handled counts: no set comes back and the offset stays 5.
    /// </summary>
    public static TheoryData<float, int, int> Chapter1Sets => new()
    {
        // tries left, the set that comes back (0 = none), hint offset after 5 before
        { 3f, 1, 4 },
        { 2f, 2, 9 },
        { 1f, 3, 9 },
        { 4f, 0, 5 },
        { 0f, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Chapter1Sets))]
    public void A_chapter_1_second_chance_puts_back_the_set_for_the_tries_left_and_returns_to_the_jail(float tries, int restored, int additer)
    {
        var (f, rig) = Started(chapter: 1);
        f.Ray.jailReplacer!.Transform.Position = new Vector3(-30f, 0f, 5f);
        DogAttack.tryLeftCounter = tries;
        // The counters start at values other than the expected ones, so each assertion below
        // proves a reset and not a default.
        Hints.additer = 5;
        RayCastingObjects.dgDrOpCntr = 2;
        RayCastingObjects.swichsCounter = 4;
        RayCastingObjects.discHandler = 6;

        rig.Attack.ReversGameAtJial();

        var a = rig.Attack;
        var sets = new[] { a.replaceFindObjs1, a.replaceFindObjs2, a.replaceFindObjs3 };
        // Set n must be active exactly when n equals restored. With restored 0 this demands that
        // all three sets stay hidden.
        for (int n = 1; n <= 3; n++) Assert.All(sets[n - 1], o => Assert.Equal(restored == n, o.ActiveSelf));
        Assert.Equal(additer, Hints.additer);
        Assert.Equal(1, Hints.hintController);
        Assert.Equal(1, RayCastingObjects.swichsCounter);
        Assert.Equal(1, RayCastingObjects.discHandler);
        Assert.Equal(0, RayCastingObjects.dgDrOpCntr);
        Assert.Equal(0, RayCastingObjects.isShowingAD);
        Assert.Equal(new Vector3(-30f, 0f, 5f), f.Player.Transform.Position);
        Assert.All(a.dogGlowBtn, b => Assert.Equal("GlowBtns", b.Tag));
        // The colour channels are 255 and not 1, while the alpha equals the 0.5 given to the
        // material in Started.
        Assert.All(a.dgGlowBtns, b => Assert.Equal(new Color(255f, 0f, 0f, 0.5f), b.GetComponent<MeshRenderer>()!.Material.GetColor("_EmissionColor")));
        Assert.All(f.Ray.all_Doors, d => Assert.True(d.GetComponent<Creakwood.Engine.Animations.Animation>()!.IsPlaying("Close All")));
    }

    /// <summary>
    /// For t tries left, copy 3 - t is used up and copy 4 - t comes back, so the last row reaches
    /// index 3, the end of the list. The hint offset grows by 10, 8 and 14 for three, two and one
    /// tries.
    /// </summary>
    public static TheoryData<float, int, int, int> JailKeys => new()
    {
        // tries left, golden key copy used up, copy brought back, hint offset after 5 before
        { 3f, 0, 1, 15 },
        { 2f, 1, 2, 13 },
        { 1f, 2, 3, 19 },
    };

    [Theory]
    [MemberData(nameof(JailKeys))]
    public void A_second_chance_in_the_chapter_2_jail_brings_back_the_next_golden_key_and_the_key_boxes(
        float tries, int used, int next, int additer)
    {
        var (f, rig) = Started(chapter: 2);
        var a = rig.Attack;
        // Puts the copies into the state that belongs to the tries left: only the used one is
        // active, whatever Started set up.
        foreach (var k in a.goldenKeyReplecates) k.SetActive(false);
        a.goldenKeyReplecates[used].SetActive(true);
        // Selects the jail route of chapter 2. Without it the same call takes the reload or
        // back-to-start route tested further down.
        RayCastingObjects._2ndChapJailCont = 1;
        DogAttack.tryLeftCounter = tries;
        Hints.additer = 5;
        dogAreaAmb.reduceActDist4dog = 0;
        f.Ray.all_Doors[10].Tag = "Untagged";
        f.Ray.all_Doors[11].Tag = "Untagged";
        f.Events.Discriptions[15].SetActive(true);

        a.ReversGameAtJial();
        f.Runtime.Run(1, Frame);

        Assert.False(a.goldenKeyReplecates[used].IsAlive());
        Assert.True(a.goldenKeyReplecates[next].ActiveSelf);
        // The hint list must follow the swap; otherwise its entry 21 would still refer to the
        // destroyed copy.
        Assert.Same(a.goldenKeyReplecates[next], f.Hints.hintObjects[21]);
        Assert.Equal(additer, Hints.additer);
        Assert.Equal(1, dogAreaAmb.reduceActDist4dog);
        Assert.False(f.Events.Discriptions[15].ActiveSelf);
        Assert.Equal("Door1", f.Ray.all_Doors[10].Tag);
        Assert.Equal("Door1", f.Ray.all_Doors[11].Tag);
        foreach (int door in new[] { 9, 10, 11 })
            Assert.True(f.Ray.all_Doors[door].GetComponent<Creakwood.Engine.Animations.Animation>()!.IsPlaying("Close All"));
        Assert.True(f.PlayerCamera.Enabled);

        var sets = new[] { a.replaceFindObjsChap2_1, a.replaceFindObjsChap2_2, a.replaceFindObjsChap2_3 };
        // Three tries map to index 0, two to index 1 and one to index 2, so the sets are used up
        // in list order as the tries fall.
        var restored = sets[3 - (int)tries];
        Assert.All(restored, o => Assert.True(o.ActiveSelf));
        Assert.All(sets.Where(s => s != restored).SelectMany(s => s), o => Assert.False(o.ActiveSelf));

        // 3 s later the key boxes of all three sets go away again, whichever set came back.
        f.Runtime.RunFor(2.9f, Frame);
        Assert.All(restored, o => Assert.True(o.ActiveSelf));
        f.Runtime.RunFor(0.2f, Frame);
        // One box in each set is removed by its position: index 0 in the first, 2 in the second
        // and 3 in the third. The other items of the restored set stay, which the next assertion
        // checks on item 1 of the second set.
        Assert.False(a.replaceFindObjsChap2_1[0].ActiveSelf);
        Assert.False(a.replaceFindObjsChap2_2[2].ActiveSelf);
        Assert.False(a.replaceFindObjsChap2_3[3].ActiveSelf);
        Assert.Equal(restored == a.replaceFindObjsChap2_2, a.replaceFindObjsChap2_2[1].ActiveSelf);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(0f)]
    public void A_jail_second_chance_with_no_matching_try_count_leaves_the_golden_keys(float tries)
    {
        var (f, rig) = Started(chapter: 2);
        RayCastingObjects._2ndChapJailCont = 1;
        DogAttack.tryLeftCounter = tries;
        Hints.additer = 5;

        rig.Attack.ReversGameAtJial();

        // Copy 0 is neither destroyed nor replaced, and the hint offset is unchanged, because both
        // depend on a try count of 3, 2 or 1.
        Assert.Equal(new[] { true, false, false, false }, ActiveFlags(rig.Attack.goldenKeyReplecates));
        Assert.Equal(5, Hints.additer);
    }

    public static TheoryData<string, int, int, string> Returns => new()
    {
        // case, key found flag, enemy coming flag, outcome
        { "enemy catch", 1, 0, "reload after 4 s" },
        { "enemy coming", 0, 1, "reload at once" },
        { "dog catch", 0, 0, "back to the start" },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_chapter_2_return_reloads_the_house_or_puts_the_player_back_at_the_start(
        string _, int keyFound, int coming, string outcome)
    {
        var (f, rig) = Started(chapter: 2);
        // A reload gives the same scene under the same name, so it is recognised by the scene
        // object being a different one.
        var firstScene = f.Scene;
        DogAttack.coughtAfterKeyFond = keyFound;
        Events_Scripts.heIsCmngCntr = coming;
        DogAttack.attackDist = -1f;
        WayPointerController.PointerControler = 1;
        RayCastingObjects.discHandler = 12;

        rig.Attack.ReversGameAtJial();
        f.Runtime.Run(1, Frame);

        bool reloadedAtOnce = !ReferenceEquals(firstScene, f.Runtime.ActiveScene);
        Assert.Equal(outcome == "reload at once", reloadedAtOnce);
        // After an immediate reload the rig still refers to objects of the old scene, so the
        // checks below would say nothing.
        if (reloadedAtOnce) return;

        Assert.Equal(2.5f, DogAttack.attackDist);
        Assert.Equal(rig.DogPosition.Transform.Position, rig.Dog.Transform.Position);
        Assert.True(f.Hints.hintBtn!.ActiveSelf);
        // With the one frame above, the scene is checked at about 3.8 and then 4.1 seconds, on
        // either side of the 4 second delay. The dog catch must still be in the first scene at the
        // second check.
        f.Runtime.RunFor(3.8f, Frame);
        Assert.Same(firstScene, f.Runtime.ActiveScene);
        f.Runtime.RunFor(0.3f, Frame);
        Assert.Equal(outcome == "reload after 4 s", !ReferenceEquals(firstScene, f.Runtime.ActiveScene));

        if (outcome == "back to the start")
        {
            Assert.Equal(8, RayCastingObjects.discHandler);
            Assert.Equal(0, WayPointerController.PointerControler);
            Assert.False(f.WayPointer.meter!.SceneObject.ActiveSelf);
            Assert.True(rig.ModelAnimation.IsPlaying("walk"));
        }
    }

    [Fact]
    public void Closing_the_doors_with_nine_doors_re_tags_all_but_doors_7_and_8()
    {
        // Leaves doors 0 to 8. Closing must cope with a list that ends before doors 9, 10 and 11,
        // which the chapter 2 jail test uses.
        var (f, rig) = Started(chapter: 1, extend: fx => fx.Ray.all_Doors.RemoveRange(9, fx.Ray.all_Doors.Count - 9));
        foreach (var door in f.Ray.all_Doors) door.Tag = "Untagged";

        rig.Attack.AllDoorClosing();

        Assert.Equal(9, f.Ray.all_Doors.Count);
        // Doors 7 and 8 keep their old tag but still play the closing animation, as the last
        // assertion shows, so tagging and closing cover different doors.
        Assert.Equal(
            new[] { "Door1", "Door1", "Door1", "Door1", "Door1", "Door1", "Door1", "Untagged", "Untagged" },
            f.Ray.all_Doors.Select(d => d.Tag));
        Assert.All(f.Ray.all_Doors, d => Assert.True(d.GetComponent<Creakwood.Engine.Animations.Animation>()!.IsPlaying("Close All")));
    }
}
