namespace Creakwood.Game;

public partial class AdsController
{
    /// <summary>What a dispatch pays for.</summary>
    internal enum RewardSource
    {
        /// <summary>A rewarded video watched to its end.</summary>
        Video,

        /// <summary>A reward the player chose with ads off: given at once, with no video behind it.</summary>
        AdsOff,
    }

    public void GivenRewardNetworkB() => RunRewardDispatch();

    /// <summary>The entry for network A's earned reward; the scene connects <see cref="OnUserEarnedRewardEvent"/> to it.</summary>
    public void OnRewardVideoCompleted(int rewardgiven) => RunRewardDispatch();

    /// <summary>
    /// Pays every raised pending-reward flag, in the fixed order, then shows the reward-given screen. Runs on the main
    /// loop: a call from an ad network's thread is handed over to the next frame. A raised flag whose behaviour is not
    /// in the loaded scenes stays raised and is paid by a later dispatch that finds it. A reward given with ads off
    /// pays no coins (coins are only ever a video's reward) and puts up no screen: there was no ad to thank for.
    /// </summary>
    internal void RunRewardDispatch(RewardSource source = RewardSource.Video)
    {
        if (Environment.CurrentManagedThreadId != _mainThreadId)
        {
            Runtime.MainThread.Post(() => RunRewardDispatch(source));
            return;
        }
        if (!this.IsAlive()) return;
        bool video = source == RewardSource.Video;

        if (video && Menu_S.menutarch == 1)
        {
            AddCoins(50);
            Menu_S.menutarch = 0;
        }
        if (Hints.hint_bool == 1 && FindObjectOfType<Hints>() is { } hints)
        {
            hints.OnClick_Hints();
            Hints.hint_bool = 0;
        }
        if (ResumeAfterFailed.countdown_bool == 1 && FindObjectOfType<ResumeAfterFailed>() is { } resume)
        {
            resume.OnclickResumeAfterFailed();
            ResumeAfterFailed.countdown_bool = 0;
        }
        if (GamePlay.counterBatteryLife == 1 && FindObjectOfType<GamePlay>() is { } gamePlay)
        {
            gamePlay.WatchVideoToGetFreeBatteryLife();
            GamePlay.counterBatteryLife = 0;
        }
        if (DogAttack.counterGet2ndChnce == 1 && FindObjectOfType<DogAttack>() is { } dog)
        {
            dog.ReversGameAtJial();
            DogAttack.counterGet2ndChnce = 0;
        }
        if (Hints.hint_boolChp3 == 1 && FindObjectOfType<Hints>() is { } hintsChap3)
        {
            Runtime.Log.Info("Chap3 Ads");
            Hints.hint_boolChp3 = 0;
            hintsChap3.HintsChap3();
        }
        if (video) MakeScreen(ref obrewardgiven, rewardgivenob);
    }
}
