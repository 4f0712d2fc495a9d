/*
 * Checks in which order pending rewards are paid by setting the static request flags by hand,
 * calling the reward entry points and looking at the flags as they were during each payout. A
 * preference store and, in the first test, a log sink add stamped entries to one shared timeline.
 * A flag still at 1 in an entry had not been lowered when that entry was made, so comparing
 * entries gives the order.
 */
using System.Numerics;
using Creakwood.Engine.Preferences;
using Creakwood.Game.Tests.enemies;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>
/// The order of the reward dispatch, read from what its payouts leave behind: each preference write and log line is
/// stamped with the pending flags as they stood at that moment.
/// </summary>
[Collection("GameStatics")]
public sealed class DispatchOrderTests : GameStaticsTest
{
    private readonly record struct Flags(int Coins, int Hint, int Resume, int Battery, int SecondChance, int HintChap3)
    {
        public static Flags Now => new(Menu_S.menutarch, Hints.hint_bool, ResumeAfterFailed.countdown_bool, GamePlay.counterBatteryLife,
            DogAttack.counterGet2ndChnce, Hints.hint_boolChp3);
    }

    private readonly List<(string What, Flags Flags)> _timeline = new();

    /// <summary>
    /// Stamps before passing the write on, so an entry shows the flags as the payout saw them.
    /// Reads and key checks leave no entry.
    /// </summary>
    private sealed class StampingStore(List<(string, Flags)> timeline) : IPreferenceStore
    {
        private readonly InMemoryPreferenceStore _inner = new();

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

        public void SetInt(string key, int value)
        {
            timeline.Add(("pref " + key, Flags.Now));
            _inner.SetInt(key, value);
        }

        public void SetFloat(string key, float value)
        {
            timeline.Add(("pref " + key, Flags.Now));
            _inner.SetFloat(key, value);
        }

        public bool HasKey(string key) => _inner.HasKey(key);

        public void Flush() { }
    }

    [Fact]
    public void Raised_flags_are_paid_coins_hint_resume_battery_then_chapter_3_hint_each_lowered_after_its_payout()
    {
        var play = PlayFixture.Create(extend: f => f.Scene.CreateObject("Resume").AddComponent<ResumeAfterFailed>(),
            preferences: new StampingStore(_timeline));
        play.Start();
        var ads = AdsObject.Create(play.Runtime.ActiveScene!);
        play.Runtime.Run(1);
        play.Runtime.Log.Sink = e => _timeline.Add((e.Message, Flags.Now));
        (Menu_S.menutarch, Hints.hint_bool, ResumeAfterFailed.countdown_bool, GamePlay.counterBatteryLife, Hints.hint_boolChp3) = (1, 1, 1, 1, 1);
        // Starting the scene may write preferences too. Clearing after the flags are raised leaves
        // only entries made by the dispatch, which the First lookups below depend on.
        _timeline.Clear();

        ads.GivenRewardNetworkB();

        var coins = _timeline.First(t => t.What == "pref " + PreferenceKeys.Coins).Flags;
        var resume = _timeline.First(t => t.What == "this is it!!!").Flags;
        var battery = _timeline.First(t => t.What.StartsWith("pref " + PreferenceKeys.LightLife, StringComparison.Ordinal)).Flags;
        var chap3 = _timeline.First(t => t.What == "Chap3 Ads").Flags;
        // The hint has no entry of its own, so its place is inferred: it is still 1 when the coins
        // are written and 0 by the resume line. Likewise the battery flag is 1 at its own write
        // and 0 at the chapter 3 line.
        Assert.Equal(new Flags(1, 1, 1, 1, 0, 1), coins);
        Assert.Equal(new Flags(0, 0, 1, 1, 0, 1), resume);
        Assert.Equal(new Flags(0, 0, 0, 1, 0, 1), battery);
        Assert.Equal(new Flags(0, 0, 0, 0, 0, 1), chap3);
        Assert.Equal(new Flags(0, 0, 0, 0, 0, 0), Flags.Now);
        Assert.Equal(50, play.Runtime.Preferences.GetInt(PreferenceKeys.Coins));
        Assert.Equal(1f, play.Runtime.Preferences.GetFloat(PreferenceKeys.Numbered(PreferenceKeys.LightLife, 0)));
    }

    [Fact]
    public void A_second_chance_video_finishing_while_a_battery_request_is_pending_pays_the_battery_first_then_the_second_chance()
    {
        HunterRig? hunter = null;
        var play = PlayFixture.Create(extend: f => hunter = HunterRig.Add(f, new Vector3(300f, 0f, 300f)),
            preferences: new StampingStore(_timeline));
        play.Start();
        var ads = AdsObject.Create(play.Runtime.ActiveScene!);
        play.Runtime.Run(1);
        // The payout is expected to close this screen, so it has to be open first for the last
        // check to mean anything.
        hunter!.TryScreen.SetActive(true); // the catch opened the tries screen
        (GamePlay.counterBatteryLife, DogAttack.counterGet2ndChnce) = (1, 1);
        _timeline.Clear();

        ads.OnRewardVideoCompleted(0);

        var battery = _timeline.First(t => t.What.StartsWith("pref " + PreferenceKeys.LightLife, StringComparison.Ordinal)).Flags;
        // Both flags are still 1 when the battery is written, so the second chance had not been
        // settled by then.
        Assert.Equal(new Flags(0, 0, 0, 1, 1, 0), battery);
        Assert.Equal(new Flags(0, 0, 0, 0, 0, 0), Flags.Now);
        Assert.False(hunter.TryScreen.ActiveSelf, "the second chance closed the tries screen");
    }
}
