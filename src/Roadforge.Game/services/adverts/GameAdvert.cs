namespace Roadforge.Game;

/// <summary>The one component that talks to the advertising network: the banner, interstitials and rewarded videos.</summary>
public sealed partial class GameAdvert(IAdvertNetwork network) : Component
{
    const float LockReleaseSeconds = 1;
    const int MostDoublings = 6;

    public static GameAdvert instance = null!;

    IAdvert? bannerView;

    /// <summary>Counts the adverts shown, so that the release after one cannot unlock the next.</summary>
    int locksTaken;

    public void RequestBanner()
    {
        if (bannerView is not null)
        {
            bannerView.Show();
            return;
        }
        if (UserData.IsHasAdvert())
            return;
        bannerView = network.Load(AdvertKind.Banner, GameSettings.Current.advert_And_1, new()
        {
            Loaded = StatisticData.OnStatistic_BannerView,
            FailedToLoad = _ => Run(IRetryBanner()),
            Opened = QZ_Config.IsPauseSound_True,
            Closed = QZ_Config.IsPauseSound_False,
        });
    }

    /// <summary>Does nothing: once shown, the banner stays.</summary>
    public void DestroyBanner() { }

    /// <summary>Does nothing: there is no tracking to ask consent for.</summary>
    public void ATT() { }

    /// <summary>Takes the advert lock, under which a return from the background opens no offline earnings.</summary>
    public void IsLookAD_True()
    {
        locksTaken++;
        QZ_Game.instance.isLockAD = true;
    }

    public void IsLookAD_False() => QZ_Game.instance.isLockAD = false;

    protected override void Created() => instance = this;

    protected override void Started() => network.Start(OnNetworkReady);

    protected override void Step()
    {
        CountCoolDown();
        CountRewardWait();
    }

    /// <summary>1 s after a success, doubling with each failure in a row up to 64 s.</summary>
    static float BackOff(int failures) => 1 << Math.Min(MostDoublings, failures);

    void OnNetworkReady()
    {
        RequestBanner();
        RequestInterstitial();
        LoadRewarded();
        IsShowInterstitial_2(StaticData.AD_LoginVar);
    }

    // From the main loop, since a network that fails at once would otherwise recurse without end.
    async Routine IRetryBanner()
    {
        await Wait.NextFrame;
        bannerView?.Destroy();
        bannerView = null;
        RequestBanner();
    }

    async Routine IIsLookAD_False()
    {
        var ownLock = locksTaken;
        await Wait.Seconds(LockReleaseSeconds);
        if (ownLock == locksTaken)
            IsLookAD_False();
    }
}
