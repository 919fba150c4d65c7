/*
 * Decides when an interstitial may interrupt the game and keeps one loaded. Callers add points; at
 * 100 ShowInterstitial spends some, takes the advert lock and starts a cool-down that
 * CountCoolDown ends. The listener requests the next advert after a close or, with a growing
 * delay, after a failure.
 */
namespace Roadforge.Game;

// Interstitials are paced by points that screens and game events add.
public sealed partial class GameAdvert
{
    const float PointsToShow = 100;
    const int LoggedErrorLength = 12;

    IAdvert? interstitial;
    int intersLoodNum;
    float intersCoolTime;
    bool isIntersCool;

    /// <summary>A rewarded video has just been shown, which spares the player the next interstitial.</summary>
    bool isLookAD;

    /// <summary>The interstitial points.</summary>
    public float advertVar { get; private set; }

    /// <summary>Adds points and shows an interstitial if they suffice.</summary>
    public void IsShowInterstitial(float var)
    {
        // Returns before the points are added, so none pile up while one of these conditions
        // holds.
        if (QZ_Game.instance.isNewbie || UserData.GetGameModeAndLevel(GameMode.Normal) <= StaticData.startRecord_AD_Level
            || UserData.IsHasAdvert())
        {
            return;
        }
        // The points count even when a video has just been shown; only the display is skipped.
        // From 90, adding 20 gives 110 without an advert, and the next call can show one.
        advertVar += var;
        if (isLookAD)
            isLookAD = false;
        else if (advertVar < 0)
            advertVar = 0;
        else if (advertVar >= PointsToShow)
            ShowInterstitial();
    }

    /// <summary>Adds points without ever showing.</summary>
    public void IsShowInterstitial_2(float var)
    {
        // Here the flag discards the points as well, unlike in IsShowInterstitial.
        if (isLookAD)
            isLookAD = false;
        else
            advertVar = Math.Max(0, advertVar + var);
    }

    public void ShowInterstitial()
    {
        // A refusal keeps the points, so a later call can try again.
        if (interstitial is not { IsLoaded: true } || isIntersCool)
            return;
        advertVar = Math.Max(0, advertVar - StaticData.AD_ShowInterstitial);
        StatisticData.OnStatistic_Interstitial();
        IsLookAD_True();
        (intersCoolTime, isIntersCool) = (0, true);
        interstitial.Show();
    }

    public void RequestInterstitial() =>
        interstitial = network.Load(AdvertKind.Interstitial, GameSettings.Current.advert_And_2, InterstitialListener());

    AdvertListener InterstitialListener() => new()
    {
        Loaded = () => intersLoodNum = 0,
        FailedToLoad = error =>
        {
            // The Min keeps the slice in range when the error is shorter than the limit.
            StatisticData.OnStatistic_Interstitial_FailLoad(error[..Math.Min(error.Length, LoggedErrorLength)]);
            Run(IRetryInterstitial());
        },
        FailedToShow = () =>
        {
            // A failed show brings no Closed call from the local network, so the retry and the
            // lock's release start here too.
            StatisticData.OnStatistic_Interstitial_FailShow("1");
            Run(IRetryInterstitial());
            Run(IIsLookAD_False());
        },
        Opened = QZ_Config.IsPauseSound_True,
        Closed = () =>
        {
            QZ_Config.IsPauseSound_False();
            RequestInterstitial();
            Run(IIsLookAD_False());
        },
    };

    async Routine IRetryInterstitial()
    {
        // The count rises first, so the first failure waits 2 s, the next 4 s, up to 64 s; a
        // successful load resets it.
        await Wait.Seconds(BackOff(++intersLoodNum));
        RequestInterstitial();
    }

    void CountCoolDown()
    {
        if (!isIntersCool || StaticData.AD_IntersCoolTime <= 0)
            return;
        intersCoolTime += Time.StepSeconds;
        if (intersCoolTime >= StaticData.AD_IntersCoolTime)
            (intersCoolTime, isIntersCool) = (0, false);
    }
}
