using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>
/// The tries screen's resume: a rewarded video that lets the caught player go on where they were, with the enemy
/// standing still for 15 s before it hunts again.
/// </summary>
public class ResumeAfterFailed : Behaviour
{
    public SceneObject? no_vedio_availbe;
    public static int countdown_bool;

    protected override void Start() => countdown_bool = 0;

    public void RewardVideo()
    {
        if (countdown_bool == 1)
        {
            if (no_vedio_availbe.IsAlive()) no_vedio_availbe.SetActive(true);
            Invoke(nameof(OnCLiclvedio_button), 2f);
        }
        else
        {
            countdown_bool = 1;
            AdsController.Instance?.ShowRewardedAd_NetworkBPriority();
        }
        DesignEvents.CountByChapter(Runtime, DesignEventTable.Onclick2ndChance);
    }

    public void OnclickResumeAfterFailed()
    {
        Runtime.Log.Info("this is it!!!");
        GamePlay.counDownCntroler = 0;
        GamePlay.countDown = 9f;
        FadeManager.fadeOut = 1;
        var hunter = FindObjectOfType<DogAttack>();
        var model = hunter?.model;
        if (model.IsAlive()) model.GetComponent<Animation>()?.Play("Idle");
        SetCamera(hunter?.mainCam, true);
        FindObjectOfType<RayCastingObjects>()?.Gui_ON();
        var modelHunter = model.IsAlive() ? model.GetComponent<DogAttack>() : null;
        if (modelHunter != null) modelHunter.Enabled = false;
        var disc = FindObjectOfType<Events_Scripts>()?.discOuter;
        if (disc.IsAlive()) disc.SetActive(true);
        SetCamera(hunter?.dogAttackCam, false);
        // The tries screen goes with the payout: the player is back in play, not looking at a spent offer.
        if (hunter?.tryScreenGui.IsAlive() == true) hunter.tryScreenGui.SetActive(false);
        Invoke(nameof(OnclickEnableEnemy), 15f);
    }

    public void OnclickEnableEnemy()
    {
        DogAttack.attackDist = 2.5f;
        var model = FindObjectOfType<DogAttack>()?.model;
        if (!model.IsAlive()) return;
        var wander = model.GetComponent<randommove>();
        if (wander != null) wander.Enabled = true;
        var hunter = model.GetComponent<DogAttack>();
        if (hunter != null) hunter.Enabled = true;
    }

    public void OnCLiclvedio_button()
    {
        if (no_vedio_availbe.IsAlive()) no_vedio_availbe.SetActive(false);
    }
}
