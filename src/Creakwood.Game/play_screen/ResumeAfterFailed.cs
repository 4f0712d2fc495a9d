namespace Creakwood.Game;

/// <summary>The tries screen's resume: a rewarded video that sets the player free where the catch happened.</summary>
public class ResumeAfterFailed : Behaviour
{
    public SceneObject? no_vedio_availbe;
    public static int countdown_bool;

    protected override void Start()
    {
    }

    public void RewardVideo()
    {
    }

    public void OnclickResumeAfterFailed()
    {
    }

    public void OnclickEnableEnemy()
    {
    }

    public void OnCLiclvedio_button()
    {
    }
}
