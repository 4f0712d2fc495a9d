/*
 * Loads the "Levels" house and inspects the objects, components and lists that the game's
 * behaviours reach by fixed index, tag, name or clip. xUnit constructs the class anew for each
 * test case, so the constructor hands every case its own runtime, scene and RayCastingObjects
 * registry. No test here advances the runtime, so the assertions describe the scene as the builder
 * leaves it. A change to the order of a registry list must be matched in the indexes used here and
 * in the game.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>
/// The "Levels" scene holds what the game's behaviours look for: registry lengths, tags, clips, object names, audio
/// sources, and buttons bound to operations that exist. Checked as built, before any start-up runs.
/// </summary>
[Collection("GameStatics")]
public sealed class LevelsSceneValidationTests
{
    private readonly EngineRuntime _runtime;
    private readonly RayCastingObjects _ray;

    public LevelsSceneValidationTests()
    {
        _runtime = ContentRuntime.Create();
        _runtime.LoadSceneNow("Levels");
        _ray = _runtime.FindObjectOfType<RayCastingObjects>()!;
    }

    /// <summary>
    /// Single throws when there is no such component and also when there are two, so a lookup
    /// through here checks uniqueness too. Inactive objects count, so a component on a hidden panel
    /// is found.
    /// </summary>
    private T One<T>() where T : class => _runtime.FindObjectsOfType<T>(includeInactive: true).Single();

    [Fact]
    public void TheSceneHasBuildIndexOneAndTheRegistriesHoldEveryIndex()
    {
        Assert.Equal(1, _runtime.ActiveSceneBuildIndex);
        // The three minimums guarantee indexes 0 to 13 for doors, 0 to 23 for objects and 0 to 11
        // for sounds; longer lists are allowed.
        Assert.True(_ray.all_Doors.Count >= 14);
        Assert.True(_ray.all_ObjDevics.Count >= 24);
        Assert.True(_ray.allMusicSources.Count >= 12);
        Assert.All(_ray.all_Doors, d => Assert.True(d.IsAlive()));
        Assert.All(_ray.all_ObjDevics, d => Assert.True(d.IsAlive()));
        Assert.All(_ray.allMusicSources, a => Assert.False(a.IsDestroyed));
        // A door registered under two indexes would make two steps of the game act on the same
        // leaf.
        Assert.Equal(_ray.all_Doors.Count, _ray.all_Doors.Distinct().Count());
    }

    /// <summary>
    /// Doors 0, 1, 2, 3, 5 and 6 carry "Door1", which makes the six that the tag test below asks
    /// for as its minimum. Changing a tag here touches both tests.
    /// </summary>
    [Theory]
    [InlineData(0, "Door1"), InlineData(1, "Door1"), InlineData(2, "Door1"), InlineData(3, "Door1"), InlineData(4, "Untagged")]
    [InlineData(5, "Door1"), InlineData(6, "Door1"), InlineData(7, "Untagged"), InlineData(8, "Untagged"), InlineData(9, "Untagged")]
    [InlineData(10, "Untagged"), InlineData(11, "Untagged"), InlineData(12, "Untagged"), InlineData(13, "Untagged")]
    public void EveryDoorHasItsClipsAndChapterOneTagsOnlyTheChainsDoors(int door, string tag)
    {
        var d = _ray.all_Doors[door];
        Assert.Equal(tag, d.Tag);
        var anim = d.GetComponent<Animation>();
        Assert.NotNull(anim);
        Assert.True(anim!.HasClip("Open All") && anim.HasClip("Close All"));
        // Door 1 is the jail door, which is also opened only part of the way and so needs a third
        // clip.
        if (door == 1) Assert.True(anim.HasClip("Open half Jdoor"));
        Assert.NotNull(d.GetComponent<BoxCollider>());
    }

    [Theory]
    [InlineData(1), InlineData(3), InlineData(9), InlineData(10)]
    public void TheRegistryCamerasCarryACamera(int element) => Assert.NotNull(_ray.all_ObjDevics[element].GetComponent<Camera>());

    /// <summary>
    /// Element 11 is listed twice because it needs two clips. An element with no Animation gives
    /// null, which Assert.True treats as a failure, so a missing component is reported with the
    /// same message as a missing clip.
    /// </summary>
    [Theory]
    [InlineData(3, "player Fall Animation")]
    [InlineData(13, "Laughing"), InlineData(16, "Laughing"), InlineData(17, "Laughing")]
    [InlineData(11, "Crouch Turn To Stand"), InlineData(14, "Zombie Running"), InlineData(15, "Zombie Punching"), InlineData(11, "walk")]
    public void RegistryObjectsHaveTheClipsTheGamePlaysOnThem(int element, string clip) =>
        Assert.True(_ray.all_ObjDevics[element].GetComponent<Animation>()?.HasClip(clip), $"element {element} lacks \"{clip}\"");

    /// <summary>
    /// The last point's index is one less than the count, so 5 points would end the walk at point 4
    /// and 9 points at point 8. The shortest list accepted is 10 points, ending at point 9.
    /// </summary>
    [Theory]
    [InlineData(21), InlineData(22), InlineData(23)]
    public void TheIntroEnemiesWalkTheirPointsWithARigidBody(int element)
    {
        var e = _ray.all_ObjDevics[element];
        var walk = e.GetComponent<Initial_Scene_Script>();
        Assert.NotNull(walk);
        Assert.NotNull(e.GetComponent<Rigidbody>());
        // The chapter 1 walk must not end at point 4 or 8, where the camera switch skips the end test.
        Assert.True(walk!.patrolPoints.Count > 9 && walk.patrolPoints.Count != 5 && walk.patrolPoints.Count != 9);
    }

    /// <summary>
    /// These enemies carry both the scripted walk and the parts for hunting: an agent, a collider,
    /// random movement and the attack script.
    /// </summary>
    [Theory]
    [InlineData(11), InlineData(14), InlineData(15)]
    public void TheComingEnemiesCanBecomeHunters(int element)
    {
        var e = _ray.all_ObjDevics[element];
        Assert.NotNull(e.GetComponent<Initial_Scene_Script>());
        Assert.NotNull(e.GetComponent<CapsuleCollider>());
        Assert.NotNull(e.GetComponent<NavMeshAgent>());
        Assert.NotNull(e.GetComponent<randommove>());
        Assert.NotNull(e.GetComponent<Rigidbody>());
        // A doggy value of 0 keeps these hunters apart from the dog, which other tests pick out of
        // the same component type by the value 1.
        Assert.Equal(0, e.GetComponent<DogAttack>()!.doggy);
    }

    [Fact]
    public void EverySoundButTheOneShotSourceHasAClipAndTheOneShotSourcePlays()
    {
        // Source 6 has no clip of its own demanded of it and only has to be enabled; the other
        // eleven need one. The four clips held in separate fields are checked after the loop.
        for (int i = 0; i < 12; i++)
        {
            if (i == 6) Assert.True(_ray.allMusicSources[6].Enabled);
            else Assert.NotNull(_ray.allMusicSources[i].Clip);
        }
        Assert.NotNull(_ray.clickSound);
        Assert.NotNull(_ray.doorOpSound);
        Assert.NotNull(_ray.keyFallSound);
        Assert.NotNull(_ray.distrucSound);
    }

    /// <summary>
    /// The numbers are minimums, so decoration that adds more tagged objects does not break the
    /// test, but removing one of the needed objects does.
    /// </summary>
    [Theory]
    [InlineData("Door1", 6), InlineData("key1", 4), InlineData("Others2Distruct", 4), InlineData("GlowBtns", 3)]
    [InlineData("JailGlowBtns1", 1), InlineData("JailGlowBtns2", 1), InlineData("JailGlowBtns3", 1), InlineData("skipBtn", 1)]
    [InlineData("Player", 1), InlineData("MainCamera", 1)]
    public void ChapterOneFindsTheTaggedObjectsItNeeds(string tag, int atLeast)
    {
        var tagged = _runtime.FindObjectsWithTag(tag);
        Assert.True(tagged.Count >= atLeast, $"{tagged.Count} objects tagged \"{tag}\"");
        if (tag == "key1") Assert.All(tagged, k => Assert.NotNull(k.GetComponent<BoxCollider>()));
        // Of the tags listed, this matches "GlowBtns" and the three "JailGlowBtns" ones; their
        // objects must have a mesh renderer of their own, not one on a child.
        if (tag.Contains("Glow", StringComparison.Ordinal)) Assert.All(tagged, b => Assert.NotNull(b.GetComponent<MeshRenderer>()));
    }

    [Fact]
    public void ThePlayerIsNamedPlayerAndTheDogsSwitchesAndTheGoldenKeyAreWhereTheGameLooks()
    {
        // Looking up the player by tag and by name must give the same object, so no second object
        // called "Player" may be found first.
        Assert.Equal(_runtime.FindWithTag("Player"), _runtime.Find("Player"));
        var dogSwitches = _runtime.FindObjectsWithTag("GlowBtns").Where(o => o.Name == "Glow Switch Dog").ToList();
        Assert.Equal(3, dogSwitches.Count);
        // The golden keys are collected through their rigid bodies, so a key without a body is
        // missing from the count of four. The dog's own list must hold four entries as well.
        var golden = _runtime.FindObjectsOfType<Rigidbody>(includeInactive: true).Select(r => r.SceneObject).Where(o => o.Name == "Key_Golden").ToList();
        Assert.Equal(4, golden.Count);
        Assert.All(golden, g => Assert.Equal("pickNdrops", g.Tag));
        Assert.Equal(4, _runtime.FindObjectsOfType<DogAttack>(includeInactive: true).First(d => d.doggy == 1).goldenKeyReplecates.Count);
    }

    [Fact]
    public void TheEventLayerHasItsPanelsCamerasAndGoal()
    {
        var events = One<Events_Scripts>();
        // The number of objective panels is tied to the number of objective texts, so adding a
        // text without its panel fails here.
        Assert.Equal(Creakwood.Content.Levels.ObjectiveTexts.Count, events.Discriptions.Count);
        // A panel without a Text component yields null and fails just as a blank one does.
        Assert.All(events.Discriptions, d => Assert.False(string.IsNullOrWhiteSpace(d.GetComponentInChildren<Text>()?.Value)));
        Assert.Equal(7, events.camSwicthes.Count);
        Assert.All(events.camSwicthes, c => Assert.NotNull(c.GetComponent<Camera>()));
        // Camera slot 3 must be the player's own main camera, the same object the registry holds,
        // not a copy placed at the same spot.
        Assert.Equal(_ray.maiCam!.SceneObject, events.camSwicthes[3]);
        Assert.NotNull(events.jailPoint);
        Assert.NotNull(events.hitBlodImg!.GetComponent<Image>());
        Assert.Equal("skipBtn", events.skipBtn!.Tag);
        var disc = events.discOuter!.GetComponent<Animation>()!;
        Assert.True(disc.HasClip("Disc pop out") && disc.HasClip("Disc pop in"));
    }

    [Fact]
    public void ThePlayScreenHasFiveTorchesWithLightsAndItsClip()
    {
        var play = One<GamePlay>();
        var holder = play.lightSelected!;
        // Five torches, the game's selection 0 to 4, then the hand that holds them.
        Assert.Equal(6, holder.Transform.ChildCount);
        // Torches are reached by position: children 0 to 4 are the torches, each with its Light on
        // its own first child. Inserting a child ahead of them, or ahead of a light, shifts these
        // indexes.
        for (int i = 0; i < 5; i++) Assert.NotNull(holder.Transform.GetChild(i).GetChild(0).SceneObject.GetComponent<Light>());
        Assert.Equal("Hands", holder.Transform.GetChild(5).Name);
        Assert.True(holder.GetComponent<Animation>()!.HasClip("Torch_ON_OFF"));
        Assert.True(play.JoyStick.Count >= 1 && play.JoyStick.All(j => j.GetComponent<Image>() != null));
        Assert.NotNull(play.countDownText);
        Assert.NotNull(play.litLifFill);
    }

    [Fact]
    public void TheSequencesListsHoldEveryIndexTheyAreReadAt()
    {
        var chase = One<Chase_n_Punch_Script>();
        // The three lists are read side by side, so runner, lerp point and look point must each
        // exist for indexes 0 to 3.
        Assert.True(chase.enemyRunners.Count >= 4 && chase.enemylerpoint.Count >= 4 && chase.enemylookPont.Count >= 4);
        Assert.All(chase.enemyRunners, r => Assert.True(r.GetComponent<Animation>()!.HasClip("Zombie Punching")));
        var room = One<EnmyRoomSilence>();
        Assert.True(room.enmySnorings.Count >= 4 && room.enmySnoringHeadPoint.Count >= 4);
        Assert.All(room.enmySnorings, s => Assert.True(s.GetComponent<Animation>()!.HasClip("SittingSleep")));
        var dog = _runtime.FindObjectsOfType<DogAttack>(includeInactive: true).First(d => d.doggy == 1);
        Assert.True(dog.replaceFindObjsChap2_1.Count >= 1 && dog.replaceFindObjsChap2_2.Count >= 3 && dog.replaceFindObjsChap2_3.Count >= 4);
        // A put-back set holds five objects tagged "key1". Their order matters, as the hint test
        // below compares the first four by position.
        foreach (var set in new[] { dog.replaceFindObjs1, dog.replaceFindObjs2, dog.replaceFindObjs3 })
        {
            Assert.Equal(5, set.Count);
            Assert.All(set, k => Assert.Equal("key1", k.Tag));
        }
        // The dog is split over two objects: the agent and the animations sit on its model, the
        // rigid body on the object that carries DogAttack.
        var model = dog.model!;
        Assert.NotNull(model.GetComponent<NavMeshAgent>());
        Assert.NotNull(dog.SceneObject.GetComponent<Rigidbody>());
        foreach (var clip in new[] { "run", "walk", "attack 2" }) Assert.True(model.GetComponent<Animation>()!.HasClip(clip), clip);
        Assert.All(new[] { _ray.glowSwichTry1, _ray.glowSwichTry2, _ray.glowSwichTry3 }, s => Assert.True(s.Count >= 3));
        Assert.NotEmpty(_ray.distructibles);
    }

    [Fact]
    public void TheHintTargetsFollowThePutBackSets()
    {
        var hints = One<Hints>();
        var dog = _runtime.FindObjectsOfType<DogAttack>(includeInactive: true).First(d => d.doggy == 1);
        Assert.True(hints.hintObjects.Count >= 22);
        Assert.Equal(_ray.all_ObjDevics[5], hints.hintObjects[2]);
        Assert.Equal(_ray.all_ObjDevics[7], hints.hintObjects[3]);
        // Entry stage + 4n is the stage key of the n-th put-back set; 7, 11 and 15 are their stage 3 keys.
        var sets = new[] { dog.replaceFindObjs1, dog.replaceFindObjs2, dog.replaceFindObjs3 };
        for (int n = 0; n < 3; n++)
        {
            // Stages count from 1 and the sets from 0, hence stage - 1 on one side. Set 0 fills
            // hints 5 to 8, set 1 fills 9 to 12 and set 2 fills 13 to 16; for n = 1 and stage = 3
            // the hint index is 3 + 4 * 2 = 11.
            for (int stage = 1; stage <= 4; stage++) Assert.Equal(sets[n][stage - 1], hints.hintObjects[stage + 4 * (n + 1)]);
        }
    }

    [Fact]
    public void TheLocksHaveTheirClipAndTheirOpenAndClosedLooks()
    {
        var jail = One<JailGlowBtns>();
        // The jail's lock and the dog's locker follow one layout: child 0 starts hidden and child
        // 1 starts shown. Swapping the children would show the wrong look before anything is
        // unlocked.
        foreach (var anim in new[] { jail.anim!, _ray.lockerDogy! })
        {
            Assert.True(anim.HasClip("Unlocking"));
            Assert.True(anim.Transform.ChildCount >= 2);
            Assert.False(anim.Transform.GetChild(0).SceneObject.ActiveSelf);
            Assert.True(anim.Transform.GetChild(1).SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Each row holds a field of RayCastingObjects, the operation its button calls and the argument
    /// passed, with null for a binding without one. The hand and door cues share one operation and
    /// differ only in the argument, 0 or 1.
    /// </summary>
    public static TheoryData<string, string, int?> CueBindings => new()
    {
        { "handgui", "OnclickHitOnGameObjects", 0 },
        { "doorgui", "OnclickHitOnGameObjects", 1 },
        { "handguiDumy", "HandGuiDummy", null },
        { "hand4Others", "OnClickHittingOthers", null },
        { "hand2Distruct", "OnClickDistructibles", null },
        { "hand2pikdrop", "OnclickPicknDrops", null },
        { "glowHand", "OnclickGlowBtns", null },
        { "jailGlowHand1", "OnclickB_Jail_GlowBtns1", null },
        { "jailGlowHand2", "OnclickB_Jail_GlowBtns2", null },
        { "jailGlowHand3", "OnclickB_Jail_GlowBtns3", null },
    };

    [Theory]
    [MemberData(nameof(CueBindings))]
    public void EachCueIsACentredButtonPressedByEBoundToItsOperation(string field, string operation, int? argument)
    {
        // The cue is fetched by reflection, which finds public fields only, so renaming a field
        // compiles but makes its row fail here at run time.
        var cue = (SceneObject)typeof(RayCastingObjects).GetField(field)!.GetValue(_ray)!;
        var button = cue.GetComponent<Button>()!;
        Assert.Equal(Key.E, button.ShortcutKey);
        Assert.False(cue.ActiveSelf);
        // Exactly one binding is allowed, since a second would run another operation on the same
        // press of E.
        var binding = Assert.Single(button.Bindings);
        Assert.Equal(operation, binding.Operation);
        Assert.Equal(argument, binding.Argument);
        Assert.StartsWith("E  ", cue.GetComponentInChildren<Text>()!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryButtonIsBoundToABehaviourOfTheScene()
    {
        var buttons = _runtime.FindObjectsOfType<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            Assert.True(b.Bindings.Count > 0, $"button '{b.SceneObject.Name}' does nothing");
            // A binding may have no target, but one that points at a destroyed object fails.
            Assert.All(b.Bindings, x => Assert.True(x.Target == null || !x.Target.IsDestroyed));
        }
    }
}
