/*
 * Tests two kinds of lock: the jail's three-button colour puzzle and the locks that open after a
 * number of presses. The puzzle tests go through Build and the Jail record, whose Tap presses a
 * button and then runs a frame so that the puzzle can react. The press-counter tests go through
 * BuildLocks and MakeLock and call the lock methods without running frames. In both, an opened
 * lock is recognised by its Unlocking clip playing, so a test that looks for a second opening must
 * stop the clip first.
 */
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.sequences;

[Collection("GameStatics")]
public sealed class JailPuzzleTests : GameStaticsTest
{
    private sealed record Jail(PlayFixture Play, JailGlowBtns Puzzle, SceneObject[] Buttons)
    {
        /// <summary>
        /// Makes all the presses first and then runs a single frame, so the colours in between are
        /// not seen by a frame of their own. Any number other than 1 or 2 presses button 3.
        /// </summary>
        public void Tap(int button, int times = 1)
        {
            for (int i = 0; i < times; i++)
            {
                switch (button)
                {
                    case 1: Puzzle.OnclickB_Jail_GlowBtns1(); break;
                    case 2: Puzzle.OnclickB_Jail_GlowBtns2(); break;
                    default: Puzzle.OnclickB_Jail_GlowBtns3(); break;
                }
            }
            Play.Runtime.Run(1);
        }

        public Color ColourOf(int button) => Buttons[button - 1].GetComponent<MeshRenderer>()!.Material.Color;

        public bool Unlocked => Puzzle.anim!.IsPlaying("Unlocking");

        public bool DoorSixOpening => Play.Ray.all_Doors[6].GetComponent<Animation>()!.IsPlaying("Open All");

        /// <summary>
        /// Stops the lock and door clips, so that a later IsPlaying can only mean that they were
        /// started again.
        /// </summary>
        public void SettleClips()
        {
            Puzzle.anim!.Stop();
            Play.Ray.all_Doors[6].GetComponent<Animation>()!.Stop();
        }
    }

    private static Jail Build(int chapter)
    {
        Menu_S.level_Selectr = chapter;
        JailGlowBtns? puzzle = null;
        var buttons = new SceneObject[3];
        var play = PlayFixture.Create(extend: f =>
        {
            var lockObj = f.Scene.CreateObject("Jail Lock");
            var anim = lockObj.AddComponent<Animation>();
            anim.AddClip(new AnimationClip("Unlocking") { Length = 1f });
            // The order of the children matters: the tests read child 0 as the open lock and child
            // 1 as the closed one.
            f.Scene.CreateObject("Open", lockObj.Transform).SetActive(false);
            f.Scene.CreateObject("Closed", lockObj.Transform);
            puzzle = lockObj.AddComponent<JailGlowBtns>();
            puzzle.anim = anim;
            for (int i = 0; i < 3; i++)
            {
                buttons[i] = f.Scene.CreateObject("Jail Button " + (i + 1));
                buttons[i].AddComponent<MeshRenderer>().Material = new Material(new Color(1f, 1f, 1f, 0.75f));
            }
        }).Start();
        // Filled in by hand, in place of the player's ray coming to rest on the buttons; without a
        // reference a tap leaves its button uncoloured.
        play.Ray.hhtht1 = buttons[0];
        play.Ray.hhtht2 = buttons[1];
        play.Ray.hhtht3 = buttons[2];
        return new Jail(play, puzzle!, buttons);
    }

    /// <summary>
    /// Three taps make a full cycle, so tap 4 gives the red of tap 1 again. The lit channel is 180,
    /// not a 0 to 1 value, and alpha keeps the 0.75 that Build gave the material.
    /// </summary>
    [Theory]
    [InlineData(1, 180f, 0f, 0f, 0)]
    [InlineData(2, 0f, 0f, 180f, 0)]
    [InlineData(3, 0f, 180f, 0f, 1)]
    [InlineData(4, 180f, 0f, 0f, 0)]
    public void A_button_cycles_red_blue_green_and_counts_while_green(int taps, float r, float g, float b, int solved)
    {
        var jail = Build(chapter: 1);
        jail.Tap(2, taps);
        var colour = jail.ColourOf(2);
        Assert.Equal(new Color(r, g, b, 0.75f), colour);
        Assert.Equal(colour, jail.Buttons[1].GetComponent<MeshRenderer>()!.Material.GetColor("_EmissionColor"));
        Assert.Equal(solved, JailGlowBtns.y2);
    }

    [Fact]
    public void All_green_unlocks_once_and_again_only_when_button_1_comes_back_to_green()
    {
        var jail = Build(chapter: 1);
        // Read after Build, so that the checks measure only the steps added by the puzzle,
        // whatever the start-up left in the counter.
        int objective = RayCastingObjects.discHandler;
        jail.Tap(1, 3);
        jail.Tap(2, 3);
        Assert.False(jail.Unlocked);
        jail.Tap(3, 3);
        Assert.True(jail.Unlocked);
        Assert.True(jail.DoorSixOpening);
        Assert.True(jail.Puzzle.anim!.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(jail.Puzzle.anim.Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.Equal(objective + 1, RayCastingObjects.discHandler);

        jail.SettleClips();
        // Three taps take button 2 from green through red and blue back to green. All three
        // buttons are green again, but button 1 never left it, so nothing may unlock, not even in
        // ten further frames.
        jail.Tap(2, 3);
        jail.Play.Runtime.Run(10);
        Assert.False(jail.Unlocked);
        Assert.Equal(objective + 1, RayCastingObjects.discHandler);

        // The same cycle on button 1 does unlock again and adds a second objective step.
        jail.Tap(1, 3);
        Assert.True(jail.Unlocked);
        Assert.True(jail.DoorSixOpening);
        Assert.Equal(objective + 2, RayCastingObjects.discHandler);
    }

    [Fact]
    public void Chapter_2_unlock_opens_door_6_without_an_objective_step()
    {
        var jail = Build(chapter: 2);
        int objective = RayCastingObjects.discHandler;
        jail.Tap(1, 3);
        jail.Tap(2, 3);
        jail.Tap(3, 3);
        Assert.True(jail.DoorSixOpening);
        Assert.Equal(objective, RayCastingObjects.discHandler);
    }

    [Fact]
    public void A_tap_before_the_ray_rested_on_the_button_counts_but_colours_nothing()
    {
        var jail = Build(chapter: 1);
        jail.Play.Ray.hhtht1 = null;
        jail.Tap(1, 3);
        // Three taps would normally end on green with a count of 1; without the reference both
        // counters stay at 0 and the material keeps its first colour.
        Assert.Equal(0, JailGlowBtns.bJailCounter1);
        Assert.Equal(0, JailGlowBtns.y1);
        Assert.Equal(new Color(1f, 1f, 1f, 0.75f), jail.ColourOf(1));
    }

    /// <summary>
    /// Builds a main lock that opens after counterBtn presses, and one further lock for each entry
    /// of othersCounts, handed to the main lock in that order. Only the animations of the others
    /// are returned, as they are enough to see them open.
    /// </summary>
    private static (PlayFixture Play, ManagementButtons Lock, List<Animation> Others) BuildLocks(int counterBtn, params int[] othersCounts)
    {
        ManagementButtons? main = null;
        var others = new List<Animation>();
        var play = PlayFixture.Create(extend: f =>
        {
            main = MakeLock(f, "Main Lock", counterBtn, 0, out _);
            foreach (var count in othersCounts)
            {
                MakeLock(f, "Other Lock", 0, count, out var anim);
                others.Add(anim);
            }
            main.othersAnims.AddRange(others);
        }).Start();
        return (play, main!, others);
    }

    private static ManagementButtons MakeLock(PlayFixture f, string name, int counterBtn, int counterBtnOthers, out Animation anim)
    {
        var o = f.Scene.CreateObject(name);
        anim = o.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Unlocking") { Length = 1f });
        // Built the wrong way round, open shown and closed hidden, so that the check before the
        // first press proves that start-up sets the lock to closed.
        f.Scene.CreateObject("Open", o.Transform);
        f.Scene.CreateObject("Closed", o.Transform).SetActive(false);
        var lockBehaviour = o.AddComponent<ManagementButtons>();
        lockBehaviour.counterBtn = counterBtn;
        lockBehaviour.counterBtnOthers = counterBtnOthers;
        return lockBehaviour;
    }

    [Fact]
    public void A_press_counter_lock_opens_on_every_second_press()
    {
        var (_, lockBehaviour, _) = BuildLocks(counterBtn: 2);
        var anim = lockBehaviour.SceneObject.GetComponent<Animation>()!;
        Assert.False(lockBehaviour.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(lockBehaviour.Transform.GetChild(1).SceneObject.ActiveSelf);
        var opened = new List<bool>();
        for (int press = 1; press <= 4; press++)
        {
            // Stopped before each press, so that the recorded value tells whether this very press
            // opened the lock.
            anim.Stop();
            lockBehaviour.CheckCompletion();
            opened.Add(anim.IsPlaying("Unlocking"));
        }
        Assert.Equal(new[] { false, true, false, true }, opened);
        Assert.True(lockBehaviour.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(lockBehaviour.Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Other_locks_open_in_turn_after_their_own_press_counts()
    {
        // The counts run one after the other: lock 0 needs one press and opens on press 1, then
        // lock 1 needs three of its own, presses 2 to 4. Presses 5 and 6 must open nothing more.
        var (_, lockBehaviour, others) = BuildLocks(counterBtn: 99, 1, 3);
        var openedAt = new List<(int Press, int Lock)>();
        for (int press = 1; press <= 6; press++)
        {
            lockBehaviour.Others2CheckCompletion();
            for (int i = 0; i < others.Count; i++)
            {
                if (!others[i].IsPlaying("Unlocking")) continue;
                openedAt.Add((press, i));
                // Without this the clip would still be playing on the next press and the same
                // opening would be recorded twice.
                others[i].Stop();
            }
        }
        Assert.Equal(new[] { (1, 0), (4, 1) }, openedAt);
    }
}
