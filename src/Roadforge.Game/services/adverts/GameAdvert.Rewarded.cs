namespace Roadforge.Game;

// A rewarded video pays once it has been both closed and earned, at a check that follows each of the two.
public sealed partial class GameAdvert
{
    const int rewardSum = 2;
    const float PayCheckSeconds = 0.5f;

    /// <summary>Covers the screens while a reward is earned but not paid, so that no tap can take or drop it.</summary>
    public required Node tapShield;

    /// <summary>The loaded videos, the next to show first.</summary>
    readonly Queue<IAdvert> reward_List = new();

    IAdvert? loadingReward;
    IAdvert? showingReward;
    int rewardLoodNum;
    float rewardLoadTime;
    bool isRewardLoading;
    bool isRewardClose;
    bool isRewardShow;
    string awardName = "";
    Action? action;
    Action? earned;

    int rewardNum => reward_List.Count;

    /// <summary>A reward has been earned and its pay check has not paid it yet.</summary>
    public bool IsPayCheckPending => isRewardShow;

    /// <summary>Shows a video if one is loaded. The action runs only after it was earned and closed.</summary>
    /// <param name="name">The placement: what the video pays for.</param>
    /// <param name="earned">Runs in the frame in which the video reports that it has earned, to owe what it pays.</param>
    public void ShowRequestRewardBasedVideo(string name, Action action, Action? earned = null)
    {
        if (showingReward is not null || IsPayCheckPending)
            return;
        if (!reward_List.TryPeek(out var video) || !video.IsLoaded)
        {
            rewardLoadTime = 0;
            return;
        }
        isLookAD = true;
        StatisticData.OnStatistic_RewardAd_Show(name);
        IsLookAD_True();
        isRewardClose = false;
        (this.action, this.earned, awardName, showingReward) = (action, earned, name, video);
        video.Show();
    }

    /// <summary>
    /// Shows a video that pays a reward. The save owes the reward from the frame in which the video has earned, so that
    /// neither its pay check nor anything after it can lose it, and the pay action hands it on.
    /// </summary>
    public void ShowRequestRewardBasedVideo(string name, Func<Reward> reward, Action<OwedReward> pay)
    {
        OwedReward? owed = null;
        ShowRequestRewardBasedVideo(name, () => pay(owed ?? OwedReward.Keep(reward(), name)),
            earned: () => owed = OwedReward.Keep(reward(), name));
    }

    public void OnGetAward() => Run(IOnGetAward());

    // The screens hear of the quit after this, so they still settle what the payment hands to them.
    protected override void Quitting()
    {
        isRewardClose = true;
        PayIfDue();
    }

    void LoadRewarded()
    {
        isRewardLoading = false;
        loadingReward = network.Load(AdvertKind.Rewarded, GameSettings.Current.advert_And_3, new()
        {
            Loaded = () =>
            {
                reward_List.Enqueue(loadingReward!);
                EndLoad(failures: 0);
            },
            FailedToLoad = _ => EndLoad(rewardLoodNum + 1),
            Opened = QZ_Config.IsPauseSound_True,
            Earned = () =>
            {
                QZ_Config.IsPauseSound_False();
                SetEarned(true);
                var owe = earned;
                earned = null;
                owe?.Invoke();
                OnGetAward();
            },
            Closed = () =>
            {
                QZ_Config.IsPauseSound_False();
                EndShow();
                isRewardClose = true;
                Run(IOnGetAward(isClose: true));
            },
            FailedToShow = () =>
            {
                StatisticData.OnStatistic_RewardAd_FailShow(awardName);
                rewardLoodNum++;
                EndShow();
            },
        });
    }

    void EndLoad(int failures)
    {
        (loadingReward, rewardLoodNum) = (null, failures);
        ScheduleLoad();
    }

    void EndShow()
    {
        reward_List.Dequeue().Destroy();
        showingReward = null;
        ScheduleLoad();
        Run(IIsLookAD_False());
    }

    void ScheduleLoad()
    {
        if (rewardNum < rewardSum && !isRewardLoading && loadingReward is null)
            (isRewardLoading, rewardLoadTime) = (true, BackOff(rewardLoodNum));
    }

    void CountRewardWait()
    {
        if (isRewardLoading && (rewardLoadTime -= Time.StepSeconds) <= 0)
            LoadRewarded();
    }

    void SetEarned(bool isEarned)
    {
        isRewardShow = isEarned;
        tapShield.SetActive(isEarned);
    }

    /// <param name="isClose">The check follows the close, and so is the last of its show.</param>
    async Routine IOnGetAward(bool isClose = false)
    {
        await Wait.Seconds(PayCheckSeconds);
        PayIfDue();

        // Whatever the button was, the player must not be left to wonder why nothing came of it.
        if (isClose && isRewardClose && !isRewardShow)
            QZ_Gain_3.Show(Toast.AdvertClosedEarly);
    }

    void PayIfDue()
    {
        if (!isRewardClose || !isRewardShow)
            return;
        isRewardClose = false;
        SetEarned(false);
        UserData.AddDayLookADSum(awardName);
        StatisticData.OnStatistic_RewardAd_PlayComplete(awardName);
        IsShowInterstitial(StaticData.AD_ShowAD);
        action?.Invoke();
    }
}
