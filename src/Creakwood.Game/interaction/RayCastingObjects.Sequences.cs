namespace Creakwood.Game;

public partial class RayCastingObjects
{
    private void SwitchigLerpCam()
    {
    }

    public void Hit_Punch_Lough_Sound()
    {
    }

    private void PlayerFallAnim()
    {
    }

    private void LaughingAnimationChp2()
    {
    }

    public void FadingIn()
    {
    }

    public void FadeingOut()
    {
    }

    public void BabySeenActions()
    {
    }

    private void InvokingBabyCam()
    {
    }

    private IEnumerator CallObjectiveClearScreen()
    {
        yield break;
    }
}
