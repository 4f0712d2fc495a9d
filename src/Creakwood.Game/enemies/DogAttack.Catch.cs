/*
 * Plays the catch and decides what follows it. Attack, reached from Update through Catch, stops
 * the hunter, switches cameras and then branches: chapter 3 reloads its scene, chapter 1 goes
 * through LeftTriesUi and CheckIfTries to the tries screen or a reload, and otherwise
 * ReversGameAtJial runs after 2 s. The steps are chained by Invoke and share the static
 * tryLeftCounter, which Start sets to 4.
 */
namespace Creakwood.Game;

/// <summary>The catch and the tries: the catch scene, then by chapter the tries screen, the return or the reload.</summary>
public partial class DogAttack
{
    /// <summary>
    /// Catch sets attackDist to -1 just before this call; no distance is that small, so Update
    /// cannot catch again until ReversGameAtJial or Start restores 2.5.
    /// </summary>
    private void Attack()
    {
        var events = FindObjectOfType<Events_Scripts>();
        var ray = FindObjectOfType<RayCastingObjects>();
        if (RayCastingObjects.makeItFALSE == 0) events?.OnClick_DiscPopOut();

        SetAgentSpeed(model, 0f);
        if (events != null)
        {
            SceneSwitches.SetActive(events.hitBlodImg, true);
            SceneSwitches.SetActive(events.discOuter, false);
        }
        Events_Scripts.bloodScrnContr = 1;
        SceneSwitches.SetCamera(mainCam, false);
        ray?.Gui_OFF();

        if (doggy == 1)
        {
            SceneSwitches.SetSource(ray, 7, true);
            SceneSwitches.SetCamera(dogAttackCam, true);
            SceneSwitches.AnimationOf(model)?.CrossFade("attack 2", 0.1f);
        }
        if (doggy == 0)
        {
            // In chapter 2 this makes ReversGameAtJial load the Levels scene instead of returning
            // the player to the start position.
            coughtAfterKeyFond = 1;
            SceneSwitches.SetSource(ray, 4, true);
            if (ray != null) SceneSwitches.SetActive(ray.all_ObjDevics[12], false);
            SceneSwitches.SetActive(mainCam, false);
            SceneSwitches.SetActive(enmyAttackCam, true);
            SetAgentSpeed(model, 0f);
            SceneSwitches.Play(model, "Zombie Punching");
            Invoke(nameof(LoughingAinmChp2Coming), 2f);
        }

        // Chapter 3 restarts its scene and takes no try.
        if (RayCastingObjects.makeItFALSE != 0)
        {
            Invoke(nameof(Chaper3Restart), 3f);
            return;
        }

        // Cleared so that ReversGameAtJial, 2 s later, does not take this catch for a jail drop.
        RayCastingObjects._2ndChapJailCont = 0;
        // Counting from 4, the first catch leaves 3; in chapter 1 the fourth leaves 0, and
        // CheckIfTries then reloads the scene.
        tryLeftCounter -= 1f;
        if (Menu_S.level_Selectr == ChapterNumber.One)
        {
            Invoke(nameof(LeftTriesUi), 2f);
            SceneSwitches.SetActive(gameCompScrpt, false);
            var meterText = meter.IsAlive() ? meter.GetComponent<Text>() : null;
            if (meterText != null) meterText.Enabled = true;
        }
        else
        {
            AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
            Invoke(nameof(ReversGameAtJial), 2f);
        }

        var finalDistTxt = FindObjectOfType<Hints>()?.finalDistTxt;
        if (finalDistTxt.IsAlive()) finalDistTxt.SceneObject.SetActive(false);
    }

    private void LoughingAinmChp2Coming() => GetComponent<Animation>()?.Play("Laughing");

    public void LeftTriesUi()
    {
        FadeManager.fadeIn = 1;
        SceneSwitches.SetCamera(dogAttackCam, false);
        SceneSwitches.SetCamera(mainCam, true);
        Invoke(nameof(CheckIfTries), 2f);
    }

    public void CheckIfTries()
    {
        AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
        if (tryLeftCounter >= 1f)
        {
            SceneSwitches.SetActive(tryScreenGui, true);
            GamePlay.counDownCntroler = 1;
        }
        else
        {
            Runtime.LoadScene(Runtime.ActiveSceneBuildIndex);
        }
    }

    public void AD_ForAnotherChance()
    {
        // Raised before the ad is requested, so that the flag already stands when the video ends.
        counterGet2ndChnce = 1;
        AdsController.Instance?.ShowRewardedAd_NetworkBPriority();
    }

    public void CoughtAfterComingMons() => Runtime.LoadScene(GameScenes.Levels);

    private static void SetAgentSpeed(SceneObject? holder, float speed)
    {
        var agent = holder.IsAlive() ? holder.GetComponent<NavMeshAgent>() : null;
        if (agent != null) agent.Speed = speed;
    }
}
