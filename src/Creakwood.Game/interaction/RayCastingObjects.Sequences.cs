/*
 * The chase chain is built from Invoke calls, each step queuing the next, so the delays add up:
 * from door case 1 they run 2 + 3.8 + 0.8 + 6.5 + 3 s, about 16.1 s until the chapter 1 fade-out.
 * FadingIn is where the chapters part: chapter 1 goes on to FadeingOut, while chapter 2 takes one
 * try off and hands over to DogAttack. The steps pass state through static counters such as
 * jailLvlCompltCnter and isShowingAD. The lookups at the end give null for an absent or destroyed
 * registry entry, and the steps pass that on or test it.
 */
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>
/// The cut-scenes the taps start, as chains of delayed calls: the chapter 1 chase after the first door, the fall into
/// the jail (chapter 1) or the chapter 2 jail, the baby view, and the objective-clear routine. Once started a chain
/// runs to its end; only unloading the scene drops it.
/// </summary>
public partial class RayCastingObjects
{
    private int EnemySelection => Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);

    private void SwitchigLerpCam()
    {
        SetSource(this, 3, true);
        FindObjectOfType<Chase_n_Punch_Script>()?.Enable_CameraLerp();
        Invoke(nameof(Hit_Punch_Lough_Sound), 3.8f);
    }

    public void Hit_Punch_Lough_Sound()
    {
        SetSource(this, 4, true);
        Invoke(nameof(PlayerFallAnim), 0.8f);
    }

    private void PlayerFallAnim()
    {
        var events = FindObjectOfType<Events_Scripts>();
        if (events?.hitBlodImg.IsAlive() == true) events.hitBlodImg.SetActive(true);
        Events_Scripts.bloodScrnContr = 1;
        // Both delays count from this moment, so the laughing starts 4.5 s before the fade. They
        // are queued ahead of the chapter test below, which ends the method outside chapter 1;
        // moved under it, chapter 2 would get no fade from here.
        Invoke(nameof(LaughingAnimationChp2), 2f);
        isShowingAD = 1;
        Invoke(nameof(FadingIn), 6.5f);
        if (Menu_S.level_Selectr != ChapterNumber.One) return;
        SetCamera(ObjDevic(1), false);
        SetCamera(ObjDevic(3), true);
        Play(ObjDevic(3), "player Fall Animation");
        Play(ObjDevic(13), "Laughing");
        // Object 13 laughs whatever the stored selection is; 2 adds object 16 and 3 adds object
        // 17.
        int selected = EnemySelection;
        if (selected == 1) Play(ObjDevic(13), "Laughing");
        if (selected == 2) Play(ObjDevic(16), "Laughing");
        if (selected == 3) Play(ObjDevic(17), "Laughing");
    }

    private void LaughingAnimationChp2()
    {
        // PlayerFallAnim queues this in either chapter, so a scene without an enemy room simply
        // ends here.
        var room = FindObjectOfType<EnmyRoomSilence>();
        if (room == null) return;
        for (int i = EnemyChoice.First; i <= EnemyChoice.Last && i < room.enmySnorings.Count; i++) Play(room.enmySnorings[i], "Laughing");
    }

    public void FadingIn()
    {
        FadeManager.fadeIn = 1;
        if (Menu_S.level_Selectr == ChapterNumber.One)
        {
            // The move needs the counter at 1 and both objects alive. Without them the player
            // stays put, but the fade, the hands and the queued FadeingOut still follow.
            if (jailLvlCompltCnter == 1 && player.IsAlive() && jailReplacer.IsAlive())
                player.Transform.Position = jailReplacer.Transform.Position;
            if (handsNew.IsAlive()) handsNew.SetActive(true);
            Invoke(nameof(FadeingOut), 3f);
            DesignEvents.Count(Runtime, DesignEventTable.GoesToJailLev1);
            return;
        }
        if (isShowingAD == 1) AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
        FindObjectOfType<EnmyRoomSilence>()?.EnmyReplacementChap2();
        if (player.IsAlive() && jailReplacerchap2.IsAlive()) player.Transform.Position = jailReplacerchap2.Transform.Position;
        // The try is taken off before CheckIfTries runs. The new count also picks the later
        // chapter 2 sets: the first glow door sets it to 4, so the first capture after that gives
        // 3 and glowSwichTry1.
        DogAttack.tryLeftCounter -= 1;
        _2ndChapJailCont = 1;
        FindObjectOfType<DogAttack>()?.CheckIfTries();
    }

    /// <summary>
    /// Undoes what door case 1 and the chase switched: the runners and the fall camera go off, and
    /// the GUI, the description panel, the main camera and audio source 1 come back. A change to
    /// what door case 1 turns off needs its counterpart here or in FadingIn, which restores the
    /// hands.
    /// </summary>
    public void FadeingOut()
    {
        FadeManager.fadeOut = 1;
        if (jailLvlCompltCnter == 1) Play(Door(0), "Close All");
        var chase = FindObjectOfType<Chase_n_Punch_Script>();
        if (chase != null)
        {
            for (int i = EnemyChoice.None; i <= EnemyChoice.Last && i < chase.enemyRunners.Count; i++)
            {
                if (chase.enemyRunners[i].IsAlive()) chase.enemyRunners[i].SetActive(false);
            }
        }
        SetCamera(ObjDevic(3), false);
        Gui_ON();
        var events = FindObjectOfType<Events_Scripts>();
        if (events?.discOuter.IsAlive() == true) events.discOuter.SetActive(true);
        SetCamera(maiCam?.SceneObject, true);
        var ambient = Source(1);
        if (ambient != null)
        {
            ambient.Enabled = true;
            ambient.Volume = 0.2f;
        }
        SetSource(this, 5, true);
    }

    public void BabySeenActions()
    {
        SetCamera(maiCam?.SceneObject, false);
        SetCamera(ObjDevic(10), true);
        Gui_OFF();
        SetSource(this, 2, true);
        Invoke(nameof(InvokingBabyCam), 3f);
        GameComplete.finalDist = 2;
    }

    private void InvokingBabyCam() => babyLerpCamContr = 1;

    /// <summary>
    /// The controls are hidden before the 2 s wait and the clear panel is shown after it. Just the
    /// images of the first two joystick entries are disabled; their objects stay active.
    /// </summary>
    private IEnumerator CallObjectiveClearScreen()
    {
        if (zDog.IsAlive()) zDog.SetActive(false);
        var screen = gmply.IsAlive() ? gmply : FindObjectOfType<GamePlay>();
        if (screen != null)
        {
            for (int i = 0; i < 2 && i < screen.JoyStick.Count; i++)
            {
                var image = screen.JoyStick[i].IsAlive() ? screen.JoyStick[i].GetComponent<Image>() : null;
                if (image != null) image.Enabled = false;
            }
            if (screen.PlayScreen.IsAlive()) screen.PlayScreen.SetActive(false);
        }
        yield return new WaitForSeconds(2f);
        // The screen is tested again because it may have been destroyed during the wait.
        if (screen.IsAlive() && screen.objectveClear.IsAlive()) screen.objectveClear.SetActive(true);
        AdsController.Instance?.ShowRewardedInterstitialAd();
    }

    /// <summary>Plays a sound once at volume 1 on the one-shot source (element 6), as every tap sound is played.</summary>
    internal void PlayOnOneShotSource(AudioClip? clip)
    {
        var source = Source(6);
        if (clip != null) source?.PlayOneShot(clip, 1f);
    }

    /// <summary>
    /// An index past the end gives null instead of throwing, as does a destroyed entry; a negative
    /// index is not tested for, so callers must pass 0 or more.
    /// </summary>
    private SceneObject? ObjDevic(int index) =>
        index < all_ObjDevics.Count && all_ObjDevics[index].IsAlive() ? all_ObjDevics[index] : null;

    private SceneObject? Door(int index) =>
        index < all_Doors.Count && all_Doors[index].IsAlive() ? all_Doors[index] : null;

    private AudioSource? Source(int index) =>
        index < allMusicSources.Count && allMusicSources[index].IsAlive() ? allMusicSources[index] : null;

}
