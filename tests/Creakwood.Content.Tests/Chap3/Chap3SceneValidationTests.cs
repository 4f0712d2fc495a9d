/*
 * Builds the chapter 3 scene and inspects it without playing it, so a missing object, tag, clip or
 * binding is reported by itself and not halfway through a playthrough. Each test calls Build for a
 * runtime of its own, then reads the public lists and fields of the handler and the ray caster.
 * Where a theory supplies the field as a string, the value is fetched by reflection. The chapter
 * choice is static state, so the class belongs to the "GameStatics" collection, whose classes
 * xunit does not run in parallel with one another.
 */
using Creakwood.Content.Chap3;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Chap3;

/// <summary>
/// The "Chap3" scene as built, before its first frame: everything chapter 3's behaviours index, look up by tag, name or
/// clip, and every button's operation, is there.
/// </summary>
[Collection("GameStatics")]
public sealed class Chap3SceneValidationTests
{
    /// <summary>
    /// The chapter value is static, so it is set before the load and stays set after the test. No
    /// frame is run here, unlike Chap3Run.Start, which plays past the opening; adding a Run would
    /// let behaviours change the very state these tests read. A missing handler or ray caster is
    /// not reported here but at its first use in a test.
    /// </summary>
    private static (EngineRuntime Runtime, Chapter3Handler Handler, RayCastingObjects Ray) Build()
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 2;
        runtime.LoadSceneNow(Chap3Scene.Name);
        return (runtime, runtime.FindObjectOfType<Chapter3Handler>()!, runtime.FindObjectOfType<RayCastingObjects>()!);
    }

    [Fact]
    public void TheSceneIsRegisteredAsBuildIndexTwo()
    {
        var (runtime, _, _) = Build();
        Assert.Equal(2, runtime.ActiveSceneBuildIndex);
        Assert.Equal("Chap3", runtime.ActiveScene!.Name);
        Assert.NotNull(runtime.Find("Player"));
        Assert.NotNull(runtime.FindWithTag("MainCamera"));
    }

    [Fact]
    public void EveryRegistryIndexTheChapterReadsHoldsALiveObject()
    {
        var (_, c, ray) = Build();
        // Doors 0-4 (start-up), 8 and 11 (the chain); devices 8 (start-up), 12 (a catch), 15-20 (fires, lighter, stone);
        // sources 0, 1, 4, 5, 6, 7, 11.
        Assert.True(ray.all_Doors.Count >= 12);
        Assert.All(ray.all_Doors, d => Assert.True(d.IsAlive() && d.GetComponent<Animation>()!.HasClip("Open All")));
        // A count of 21 is the least that makes index 20 valid.
        Assert.True(ray.all_ObjDevics.Count >= 21);
        Assert.All(ray.all_ObjDevics, d => Assert.True(d.IsAlive()));
        // Skip(15).Take(4) covers devices 15 to 18, the four fires. They must start unlit, because
        // the playthrough takes an active fire as proof that its cue worked.
        Assert.All(ray.all_ObjDevics.Skip(15).Take(4), fire => Assert.False(fire.ActiveSelf));
        Assert.True(ray.allMusicSources.Count >= 12);
        Assert.All(ray.allMusicSources, s => Assert.True(s.IsAlive()));
        Assert.True(ray.glowSwichTry2.Count >= 3);
        Assert.Equal(7, c.audioClips.Count);
        Assert.True(c.particles_Chap3.Count >= 20);
        Assert.True(c.pickups.Count >= 4);
        Assert.NotEmpty(c.slipPartcls_In_All);
        Assert.NotEmpty(c.brokenGlasses);
        // A kinematic body ignores gravity, so the shards stay where they are placed until the
        // chapter releases them. The playthrough expects them below 0.5 only after the stone is
        // thrown.
        Assert.All(c.brokenGlasses, g => Assert.True(g.GetComponent<Rigidbody>()!.IsKinematic));
    }

    /// <summary>
    /// These strings must match public field names of Chapter3Handler. The compiler does not check
    /// them, so after a rename GetField returns null and the theory fails when it runs.
    /// </summary>
    public static TheoryData<string> PerEnemyLists() => new() { "enemy", "monstrSlipCam", "enemyPendHit", "enmyGlass", "monstAtBarel", "monsCrying" };

    [Theory]
    [MemberData(nameof(PerEnemyLists))]
    public void EveryPerEnemyListHasAnEntryForEachSelection(string field)
    {
        var (_, c, _) = Build();
        var list = (List<SceneObject>)typeof(Chapter3Handler).GetField(field)!.GetValue(c)!;
        // Four entries put enemies 1 to 3 at indices 1 to 3 with no offset, behind an entry 0.
        Assert.Equal(4, list.Count);
        Assert.All(list, o => Assert.True(o.IsAlive() && !o.ActiveSelf));
        // An object placed in two slots would give two selections the same figure. Only repeats
        // within one list are caught, not objects shared between lists.
        Assert.Equal(list.Count, list.Distinct().Count());
    }

    [Fact]
    public void TheHuntersCarryWhatTheSwitchesTurnOnAndOff()
    {
        var (_, c, _) = Build();
        foreach (var hunter in c.enemy.Append(c.dog!))
        {
            Assert.NotNull(hunter.GetComponent<DogAttack>());
            Assert.NotNull(hunter.GetComponent<randommove>());
            Assert.NotNull(hunter.GetComponent<NavMeshAgent>());
            Assert.NotNull(hunter.GetComponent<Rigidbody>());
            Assert.NotNull(hunter.GetComponent<DogAttack>()!.model);
        }
        // The attack camera is asked of the enemies alone; the dog passes without one.
        Assert.All(c.enemy, e => Assert.NotNull(e.GetComponent<DogAttack>()!.enmyAttackCam));
    }

    public static TheoryData<string, string> Clips() => new()
    {
        { "pendulum", "Setting Up Pendulum" }, { "pendulum", "Pendulum 1" }, { "barrelSet", "Barrel Set" },
        { "dog", "CommobAnim" }, { "dog", "walk" }, { "dog", "run" }, { "dog", "attack 2" },
        { "enemy", "walk" }, { "enemy", "Idle" }, { "enemy", "CommobAnim" }, { "enemy", "Zombie Running" }, { "enemy", "Zombie Punching" },
        { "enemyPendHit", "CommobAnim" }, { "monstAtBarel", "Zombie Running" }, { "monstAtBarel", "CommobAnim" },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void TheNamedObjectsHaveTheClipsTheChapterPlays(string field, string clip)
    {
        var (_, c, _) = Build();
        var value = typeof(Chapter3Handler).GetField(field)!.GetValue(c);
        // The field may hold one object or a list. For "pendulum" the cast to a list gives null,
        // so the object is wrapped in a list of one; for "enemy" the four entries are checked as
        // they are.
        var objects = value as List<SceneObject> ?? new List<SceneObject> { (SceneObject)value! };
        Assert.All(objects, o => Assert.True(o.GetComponent<Animation>()!.HasClip(clip), o.Name));
    }

    [Fact]
    public void TheTagsTheChapterLooksForAreOnTheirObjects()
    {
        var (runtime, c, ray) = Build();
        // The tagged collider has to sit under the pendulum, so that it moves with it, and has to
        // belong to a rigidbody. Inactive objects are searched too, so a hidden pendulum does not
        // hide it.
        Assert.Contains(runtime.FindObjectsOfType<Collider>(includeInactive: true), col => col.SceneObject.Tag == "PenduON"
            && col.SceneObject.Transform.IsChildOf(c.pendulum!.Transform) && col.AttachedRigidbody != null);
        var drag = c.penduTriger!.GetComponent<EnableDist>()!;
        Assert.NotNull(drag.enemyDragPlace);
        Assert.True(c.penduTriger.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal("Others2Hit", c.barrelTriger!.Tag);
        Assert.True(c.barrelTriger.Transform.IsChildOf(c.barrel!.Transform), "the kick is offered only while the rolling barrel shows");
        // Markers 15 to 18 belong to the four fires and happen to share their numbers with the
        // fire devices, although the two are separate lists. Each marker needs a child with the
        // tag.
        for (int fire = 15; fire <= 18; fire++)
        {
            Assert.Contains(c.particles_Chap3[fire].Transform.Children, child => child.SceneObject.Tag == "GlowBtns");
        }
        Assert.Equal("key1", runtime.FindIncludingInactive("Meat")!.Tag);
        Assert.Equal("key1", runtime.FindIncludingInactive("Oil can")!.Tag);
        Assert.True(c.barrelParent!.GetComponent<PatrolBehaviorNew>()!.patrolPoints.Count >= 2);
        // The patrol is off at the start because the barrel must not roll before it has been freed
        // and pushed.
        Assert.False(c.barrelParent.GetComponent<PatrolBehaviorNew>()!.Enabled);
        // Every pick-up's collider is the one the taking switches off, so the held object never catches the look-at.
        Assert.All(c.pickups, p => Assert.NotNull(p.GetComponent<MeshCollider>()));
        Assert.NotNull(ray.replacer);
    }

    public static TheoryData<string, string> CueOperations() => new()
    {
        { "handgui", nameof(Chapter3Handler.PickUp_Objects) },
        { "doorgui", nameof(Chapter3Handler.OPEN_Door_Individual) },
        { "hand2pikdrop", nameof(Chapter3Handler.DROP_Objects) },
        { "hand4Others", nameof(Chapter3Handler.OnclickBarrel_KICK) },
        { "glowHand", nameof(Chapter3Handler.Onclick_Fires) },
    };

    [Theory]
    [MemberData(nameof(CueOperations))]
    public void EachHandCueCallsTheChaptersOperation(string field, string operation)
    {
        var (_, c, ray) = Build();
        var cue = (SceneObject)typeof(RayCastingObjects).GetField(field)!.GetValue(ray)!;
        // Only the first binding is compared, so a cue may carry further bindings after the
        // chapter's own.
        var first = cue.GetComponent<Button>()!.Bindings[0];
        Assert.Same(c, first.Target);
        Assert.Equal(operation, first.Operation);
        // Being below the play screen is what hides a cue during a scene: the playthrough finds
        // "hand4Others" gone while the barrel scene runs.
        Assert.True(cue.Transform.IsChildOf(ray.Runtime.FindObjectOfType<GamePlay>()!.PlayScreen!.Transform), "cues leave with the play screen");
    }

    [Fact]
    public void TheClearPanelLeadsBackThroughResumeAndTheHintVideoIsChapterThrees()
    {
        var (runtime, c, _) = Build();
        var play = runtime.FindObjectOfType<GamePlay>()!;
        var hints = runtime.FindObjectOfType<Hints>()!;
        var back = play.Clear!.Transform.Find("Continue")!.SceneObject.GetComponent<Button>()!;
        // Assert.Single returns the sole element, so a second binding on the button fails the test
        // as well as a missing one.
        var only = Assert.Single(back.Bindings);
        Assert.Same(c, only.Target);
        Assert.Equal(nameof(Chapter3Handler.Resume), only.Operation);
        var watch = hints.wachintSccreen!.Transform.Find("Watch")!.SceneObject.GetComponent<Button>()!;
        Assert.Equal(nameof(Hints.RewardVideoAtChap3), Assert.Single(watch.Bindings).Operation);
    }

    [Fact]
    public void EveryButtonIsBoundToALiveBehaviourOfTheScene()
    {
        var (runtime, _, _) = Build();
        var buttons = runtime.FindObjectsOfType<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button =>
        {
            Assert.NotEmpty(button.Bindings);
            // A null target is accepted. Any other target has to be in the button's own scene or
            // among the runtime's survivors; one in a different scene fails, and the message names
            // the button and operation.
            Assert.All(button.Bindings, b => Assert.True(b.Target == null || (b.Target.IsAlive() && b.Target.SceneObject.Scene == button.SceneObject.Scene
                || b.Target.SceneObject.Scene == runtime.Survivors), $"{button.SceneObject.Name} -> {b.Operation}"));
        });
    }

    [Fact]
    public void EveryHintIndexTheChainReachesHasATargetAndTheDescriptionsCoverEveryStep()
    {
        var (runtime, c, _) = Build();
        var hints = runtime.FindObjectOfType<Hints>()!;
        // The chain's hint index ends at 22 (after the fourth fire's drop); entries 3-5 are the enemies 1-3.
        Assert.True(hints.hintObjects.Count >= 23);
        Assert.All(hints.hintObjects, h => Assert.True(h.IsAlive()));
        // The order counts: hint entry 2 + n must be enemy n, so enemy 2 is found at entry 4.
        // Reordering either list alone breaks the match.
        Assert.Equal(c.enemy.Skip(1), hints.hintObjects.Skip(3).Take(3));
        var events = runtime.FindObjectOfType<Events_Scripts>()!;
        // The count must match exactly, so adding an objective text without its on-screen line, or
        // the reverse, fails here.
        Assert.Equal(Chap3Texts.Count, events.Discriptions.Count);
        Assert.All(events.Discriptions, d => Assert.False(string.IsNullOrWhiteSpace(d.GetComponentInChildren<Text>()!.Value)));
    }
}
