/*
 * Runs the main menu in a headless scene and checks what its buttons and timers do to panels,
 * preferences, settings, events and the loaded scene. Each test creates a MenuFixture, starts it,
 * calls the menu's click handlers and advances the runtime by frames or seconds before asserting.
 * Handing one preference store to two fixtures plays the part of a restart. Much of the menu's
 * state lives in static fields of Menu_S, which outlive a fixture, so some tests set them first.
 */
using Creakwood.Engine.Preferences;
using Creakwood.Engine.UI;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps other tests in it from
/// changing the Menu_S statics midway.
/// </summary>
[Collection("GameStatics")]
public sealed class MenuTests : GameStaticsTest
{
    [Fact]
    public void First_run_sets_up_the_installation_and_a_second_start_changes_nothing()
    {
        var prefs = new InMemoryPreferenceStore();
        var f = MenuFixture.Create(prefs).Start();
        Assert.Equal(1, prefs.GetInt("Initialization"));
        Assert.Equal(1, prefs.GetInt("Chap2Unlock0"));
        for (int n = 0; n < 5; n++) Assert.Equal(1f, prefs.GetFloat("LightLife" + n));
        f.Runtime.Run(1);
        Assert.Equal("0", f.Menu.coins!.Value);
        Assert.Equal(new[] { true, false, false }, f.Menu.chapters.Select(c => c.Interactable));

        // 0.25 differs from the 1 written by the first run, so a second start that repeated the
        // set-up would overwrite it and fail below. Chap2Unlock1 opens the button at index 1, as
        // Chap2Unlock0 did for index 0.
        prefs.SetFloat("LightLife2", 0.25f);
        prefs.SetInt("Chap2Unlock1", 1);
        var again = MenuFixture.Create(prefs).Start();
        again.Runtime.Run(1);
        Assert.Equal(0.25f, prefs.GetFloat("LightLife2"));
        Assert.Equal(new[] { true, true, false }, again.Menu.chapters.Select(c => c.Interactable));
    }

    [Fact]
    public void An_unlocked_chapter_button_gets_the_colour_tint_and_a_locked_one_keeps_its_look()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Chap2Unlock1", 1);
        var f = MenuFixture.Create(prefs);
        // Set between Create and Start, so a ColorTint found afterwards can only come from the
        // start; the locked third button keeps None.
        foreach (var button in f.Menu.chapters) button.Transition = ButtonTransition.None;
        f.Start();
        Assert.Equal(
            new[] { ButtonTransition.ColorTint, ButtonTransition.ColorTint, ButtonTransition.None },
            f.Menu.chapters.Select(c => c.Transition));
    }

    [Fact]
    public void Every_start_raises_the_coins_reward_flag_and_shows_the_connecting_panel()
    {
        // Both statics get values other than the expected ones, so the flag and panel 8 must
        // result from the start and not from leftovers.
        Menu_S.menutarch = 0;
        Menu_S.MenuItemCounter = 3;
        var f = MenuFixture.Create().Start();
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(new[] { 8 }, f.VisiblePanels());
        Menu_S.menutarch = 0;
        MenuFixture.Create().Start();
        Assert.Equal(1, Menu_S.menutarch);
    }

    [Fact]
    public void The_connecting_bar_starts_after_3_s_and_is_full_on_its_20th_frame()
    {
        var f = MenuFixture.Create().Start();
        f.Runtime.RunFor(2.9f);
        Assert.Equal(0f, f.Menu.cnnctNetBar!.FillAmount);
        int frames = 0;
        // Steps frame by frame to the moment the bar begins, since 2.9 s stops just short of it.
        // The limit of 100 frames makes a bar that never begins fail an assertion instead of
        // looping forever.
        while (Menu_S.cnnctNetBarContr == 0 && frames < 100) { f.Runtime.Run(1); frames++; }
        f.Runtime.Run(1);
        Assert.Equal(0.05f, f.Menu.cnnctNetBar.FillAmount, 4);
        // One frame has filled 1/20 = 0.05. These 18 bring the count to 19, with the flag still 1;
        // the next frame is the 20th, which fills the bar and clears the flag.
        for (int i = 2; i < 20; i++) f.Runtime.Run(1);
        Assert.Equal(1, Menu_S.cnnctNetBarContr);
        f.Runtime.Run(1);
        Assert.Equal(1f, f.Menu.cnnctNetBar.FillAmount);
        Assert.Equal(0, Menu_S.cnnctNetBarContr);
        // With -1 no panel shows, so the connecting panel gives way to the menu, whose walkers and
        // chase sound are switched on.
        Assert.Equal(-1, Menu_S.MenuItemCounter);
        Assert.True(f.Menu.child!.GetComponent<PatrolBehavior>()!.Enabled);
        Assert.True(f.Menu.enemy!.GetComponent<PatrolBehavior>()!.Enabled);
        Assert.True(f.Menu.chasingSondSrce!.GetComponent<Creakwood.Engine.Audio.AudioSource>()!.Enabled);
    }

    /// <summary>
    /// Chapter 3 loads its own scene but leaves the selector at 2. The values 0 and 4 lie outside
    /// the three chapters: they still load a scene but send no chapter event.
    /// </summary>
    [Theory]
    [InlineData(1, "Levels", 1, "Event_Chapter1")]
    [InlineData(2, "Levels", 2, "Event_Chapter2")]
    [InlineData(3, "Chap3", 2, "Event_Chapter3")]
    [InlineData(0, "Levels", 0, null)]
    [InlineData(4, "Chap3", 2, null)]
    public void A_chapter_loads_after_the_wait_and_the_bar(int chapter, string scene, int selectedAfter, string? eventName)
    {
        var f = MenuFixture.Create().Start();
        f.Menu.Onclickloadscene(chapter);
        Assert.Equal(4, Menu_S.MenuItemCounter);
        Assert.Equal(0f, f.Menu.GameMusic!.Volume);
        if (eventName != null) Assert.Equal(new[] { (eventName, 1f) }, SentEvents);
        else Assert.DoesNotContain(SentEvents, e => e.Name.StartsWith("Event_Chapter", StringComparison.Ordinal));

        // 2.95 s and then 0.1 s bracket the 3 s wait: the bar's flag is still 0 before it and 1
        // after it.
        f.Runtime.RunFor(2.95f);
        Assert.Equal(0, Menu_S.barFilerContr);
        f.Runtime.RunFor(0.1f);
        Assert.Equal(1, Menu_S.barFilerContr);
        f.Runtime.Run(25);
        Assert.Equal(1f, f.Menu.barFiller!.FillAmount);
        Assert.Equal(0, Menu_S.barFilerContr);
        Assert.Equal("Menu", f.Runtime.ActiveScene!.Name);
        // A full bar doesn't load the scene by itself; the menu is still active until this further
        // wait has passed.
        f.Runtime.RunFor(2.1f);
        Assert.Equal(scene, f.Runtime.ActiveScene!.Name);
        Assert.Equal(selectedAfter, Menu_S.level_Selectr);
    }

    [Fact]
    public void Choosing_the_same_chapter_twice_counts_its_event_up()
    {
        var prefs = new InMemoryPreferenceStore();
        // Both menus use the same store, so the count can carry over the restart: the first choice
        // sends 1 and the second 2.
        MenuFixture.Create(prefs).Start().Menu.Onclickloadscene(2);
        MenuFixture.Create(prefs).Start().Menu.Onclickloadscene(2);
        Assert.Equal(new[] { 1f, 2f }, SentEvents.Where(e => e.Name == "Event_Chapter2").Select(e => e.Value));
    }

    /// <summary>
    /// Items 4 and 5 open the panel one higher, 5 and 6; the other values listed open the panel of
    /// their own number.
    /// </summary>
    [Theory]
    [InlineData(4, 5, null)]
    [InlineData(5, 6, null)]
    [InlineData(10, 10, "Event_LightSelection")]
    [InlineData(3, 3, "Event_GameExit")]
    [InlineData(1, 1, null)]
    [InlineData(7, 7, null)]
    public void A_menu_item_shows_its_panel(int value, int panel, string? eventName)
    {
        var f = MenuFixture.Create().Start();
        f.Menu.OnclickMenuItem(value);
        f.Runtime.Run(1);
        Assert.Equal(new[] { panel }, f.VisiblePanels());
        Assert.Equal(eventName == null ? Array.Empty<string>() : new[] { eventName }, SentEvents.Select(e => e.Name));
        Assert.Equal(value == 4, f.Runtime.Log.Contains("loadingggggggggggggggggggggg"));
    }

    /// <summary>
    /// Covers one below the first index, the first index past the end, and one far beyond.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(MenuFixture.PanelCount)]
    [InlineData(99)]
    public void No_panel_shows_for_an_index_without_one(int value)
    {
        var f = MenuFixture.Create().Start();
        // Written after the start, which sets this counter itself and would overwrite an earlier
        // value.
        Menu_S.MenuItemCounter = value;
        f.Runtime.Run(1);
        Assert.Empty(f.VisiblePanels());
    }

    [Fact]
    public void Answered_dialogs_stay_hidden_across_restarts()
    {
        var prefs = new InMemoryPreferenceStore();
        var f = MenuFixture.Create(prefs).Start();
        f.Menu.Onclick_RP_Dialogue_YES();
        f.Runtime.Run(1);
        Assert.Equal(0, Menu_S.MenuItemCounter);
        Assert.False(f.Menu.rpDialogue!.ActiveSelf);
        Assert.True(f.Menu.raDialogue!.ActiveSelf);
        // A new menu on the same store shows that the answer was saved. Only the answered dialog's
        // button is gone; the other one remains.
        var again = MenuFixture.Create(prefs).Start();
        Assert.False(again.Menu.rpDialogue!.ActiveSelf);
        Assert.False(again.Menu.rpBtn!.ActiveSelf);
        Assert.True(again.Menu.raBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Event_PlayerMutant")]
    [InlineData(2, "Event_PlayerJason")]
    [InlineData(3, "Event_PlayerClown")]
    public void Choosing_an_enemy_stores_it_then_counts_it(int enemy, string eventName)
    {
        var f = MenuFixture.Create().Start();
        f.Menu.Onclick_EnemySelection(enemy);
        Assert.Equal(enemy, f.Prefs.GetInt("EnemySelection"));
        Assert.Equal(new[] { (eventName, 1f) }, SentEvents);
    }

    [Fact]
    public void An_enemy_choice_outside_1_to_3_changes_nothing()
    {
        var f = MenuFixture.Create().Start();
        // A valid choice comes first, so there is a stored 2 and one event for the rejected values
        // on either side of the range to disturb.
        f.Menu.Onclick_EnemySelection(2);
        f.Menu.Onclick_EnemySelection(0);
        f.Menu.Onclick_EnemySelection(4);
        Assert.Equal(2, f.Prefs.GetInt("EnemySelection"));
        Assert.Single(SentEvents);
    }

    [Fact]
    public void Sound_and_music_switches_mute_through_the_settings_without_moving_the_volume_levels()
    {
        var f = MenuFixture.Create().Start();
        var runtime = f.Menu.Runtime;
        runtime.Settings = runtime.Settings with { Volumes = runtime.Settings.Volumes with { Master = 0.8f, Music = 0.6f } };

        f.Menu.OnclickSoundOFF();
        f.Menu.OnclickMusicOFF();
        var volumes = runtime.Settings.Volumes;
        Assert.Equal((false, false, 0.8f, 0.6f), (volumes.SoundOn, volumes.MusicOn, volumes.Master, volumes.Music));
        // The gains carry the muting while the levels stay stored: off gives (0.8, 0, 0), on gives
        // (0.8, 0.6, 1). The first follows Master whatever the switches say.
        Assert.Equal((0.8f, 0f, 0f), volumes.Gains);
        Assert.Equal((true, false, true, false), (f.Menu.SoundOff!.ActiveSelf, f.Menu.SoundOn!.ActiveSelf, f.Menu.musicOff!.ActiveSelf, f.Menu.musicOn!.ActiveSelf));

        f.Menu.OnclickSoundON();
        f.Menu.OnclickMusicON();
        volumes = runtime.Settings.Volumes;
        Assert.Equal((true, true, 0.8f, 0.6f), (volumes.SoundOn, volumes.MusicOn, volumes.Master, volumes.Music));
        Assert.Equal((0.8f, 0.6f, 1f), volumes.Gains);
        Assert.Equal((false, true, false, true), (f.Menu.SoundOff.ActiveSelf, f.Menu.SoundOn.ActiveSelf, f.Menu.musicOff.ActiveSelf, f.Menu.musicOn.ActiveSelf));
    }

    [Fact]
    public void Switches_saved_off_show_off_at_the_next_start()
    {
        var f = MenuFixture.Create();
        // The settings must be in place before Start, which sets the icons from them. Only music
        // is switched off, so the sound icons are expected to show on.
        f.Menu.Runtime.Settings = f.Menu.Runtime.Settings with { Volumes = new Engine.Settings.VolumeSettings { MusicOn = false } };
        f.Start();
        Assert.Equal((false, true, true, false), (f.Menu.SoundOff!.ActiveSelf, f.Menu.SoundOn!.ActiveSelf, f.Menu.musicOff!.ActiveSelf, f.Menu.musicOn!.ActiveSelf));
    }

    [Fact]
    public void Language_panel_closes_on_creation_and_opens_at_once()
    {
        var f = MenuFixture.Create().Start();
        Assert.True(f.PopUpShown(4));
        Assert.True(f.Menu.lang_List!.IsPlaying("Shuttering"));
        Assert.Equal(-1f, f.Menu.lang_List["Shuttering"]!.Speed);
        // Speed -1 plays the clip backwards to close the list. The entries are still active at 0.5
        // s and hidden by 0.6 s, while the pop-up lasts longer and is gone by 2.1 s.
        f.Runtime.RunFor(0.5f);
        Assert.True(f.LanguageEntry(0).ActiveSelf);
        f.Runtime.RunFor(0.1f);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(f.LanguageEntry(i).ActiveSelf));
        f.Runtime.RunFor(1.5f);
        Assert.False(f.PopUpShown(4));

        f.Menu.LanguageList(1);
        // No frame runs between the call and these checks, so opening must take effect inside the
        // call itself.
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(f.LanguageEntry(i).ActiveSelf));
        Assert.Equal(1f, f.Menu.lang_List["Shuttering"]!.Speed);
        Assert.False(f.PopUpShown(4));
    }

    [Fact]
    public void Closing_the_language_panel_twice_keeps_the_entries_hidden_and_shows_the_pop_up_each_time()
    {
        var f = MenuFixture.Create().Start();
        f.Runtime.RunFor(2.5f);
        Assert.False(f.PopUpShown(4));
        f.Menu.LanguageList(0);
        Assert.True(f.PopUpShown(4));
        f.Runtime.RunFor(2.5f);
        Assert.False(f.PopUpShown(4));
        f.Menu.LanguageList(0);
        Assert.True(f.PopUpShown(4));
        // The list is already closed when this second close begins; 1 s is past the 0.6 s by which
        // entries are hidden, so a replay that left them visible would show.
        f.Runtime.RunFor(1f);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(f.LanguageEntry(i).ActiveSelf));
    }

    [Fact]
    public void The_menu_camera_faces_the_walker_and_the_torch_camera_eases_toward_its_stand()
    {
        var f = MenuFixture.Create().Start();
        f.Runtime.Run(1);
        var cam = f.Menu.mainCam!.Transform;
        var toWalker = System.Numerics.Vector3.Normalize(f.Menu.walkerToLook!.Transform.Position - cam.Position);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // above 0.999 means within about 2.6 degrees.
        Assert.True(System.Numerics.Vector3.Dot(cam.Forward, toWalker) > 0.999f);
        f.Menu.NextTorch();
        var stand = f.Menu.trchStyPnts[1].Position;
        float before = System.Numerics.Vector3.Distance(f.Menu.torchCam!.Position, stand);
        f.Runtime.RunFor(1f);
        float after = System.Numerics.Vector3.Distance(f.Menu.torchCam.Position, stand);
        // Nearer but not yet there after 1 s: this rules out a camera that stands still as well as
        // one that jumps straight to the stand.
        Assert.True(after < before && after > 0f);
    }
}
