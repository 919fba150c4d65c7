/*
 * Plays the part of an advertising network with a banner and one full page. Load returns an advert
 * at once and finishes it 0.3 s later, when a banner shows itself and the listener hears of it.
 * Showing any other kind goes through ShowPage, which lets one advert hold the page until the
 * close button ends it. Frame turns the banner's tips and counts down to the reward from shownAt.
 */
namespace Roadforge.Game;

/// <summary>A network that never leaves the machine: its adverts are the game's own tips, timed in real time.</summary>
public sealed class LocalAdvertNetwork : Component, IAdvertNetwork
{
    public const float RewardedSeconds = 5;

    const float LoadSeconds = 0.3f;
    const float BannerTipSeconds = 15;

    static readonly NumberForm WaitForm = NumberForms.InWords("txt_advert_wait", NumberForms.Whole);

    static readonly (string Picture, string Key)[] Tips =
    [
        ("Sprites/icons/auto_merge", "txt_advert_tip_merge"),
        ("Sprites/icons/attack", "txt_advert_tip_upgrade"),
        ("Sprites/icons/offline", "txt_advert_tip_offline"),
        ("Sprites/icons/drones", "txt_advert_tip_drones"),
        ("Sprites/icons/speed_up", "txt_advert_tip_speed"),
        ("Sprites/icons/wheel", "txt_advert_tip_wheel"),
        ("Sprites/icons/boss", "txt_advert_tip_hazards"),
        ("Sprites/icons/tasks", "txt_advert_tip_tasks"),
    ];

    public required Node banner;
    public required Image bannerIcon;
    public required Text bannerTip;
    public required Node page;
    public required Image pageIcon;
    public required Text pageTip;
    public required Slider rewardBar;
    public required Text rewardText;

    Advert? showing;
    double shownAt;
    int pageTipNumber;

    /// <summary>
    /// Stops at exactly 0, which the close button compares against. A video shown at 100 s has 1.8
    /// s left at 103.2 s: the text rounds up to 2 and the bar stands at 0.64.
    /// </summary>
    float SecondsToReward => Math.Max(0, RewardedSeconds - (float)(Time.RealSeconds - shownAt));

    public void Start(Action ready) => Run(After(Wait.RealSeconds(LoadSeconds), ready));

    public IAdvert Load(AdvertKind kind, string unitId, AdvertListener listener)
    {
        var advert = new Advert(this, kind, listener);
        // The delay also lets the caller store the returned advert before Loaded runs;
        // GameAdvert's rewarded listener queues that stored advert.
        Run(After(Wait.RealSeconds(LoadSeconds), advert.FinishLoading));
        return advert;
    }

    public void OnClick_Close_Btn()
    {
        // A press with no advert on the page is ignored, so one show cannot be closed or paid
        // twice.
        if (showing is not { } advert)
            return;
        // The page is freed and hidden before the listener runs, so an advert shown from a
        // callback is neither refused nor hidden again.
        showing = null;
        page.Hide();
        // Closing before the five seconds are up skips Earned but still reports Closed. When both
        // run, Earned comes first.
        if (advert.Kind == AdvertKind.Rewarded && SecondsToReward == 0)
            advert.Listener.Earned?.Invoke();
        advert.Listener.Closed();
    }

    // Room for every tip, and its letters found, so that a tip that follows a shorter one allocates nothing, nor one that
    // shows a letter for the first time.
    protected override void Started()
    {
        foreach (var (_, key) in Tips)
        {
            bannerTip.MakeRoom(QZ_Config.GetTxt(key));
            pageTip.MakeRoom(QZ_Config.GetTxt(key));
        }
    }

    protected override void Frame()
    {
        // Every frame, so that it follows a change of language.
        if (banner.IsActive)
            ShowTip((int)(Time.RealSeconds / BannerTipSeconds), bannerIcon, bannerTip);
        // An interstitial has no countdown, so only a rewarded video goes further.
        if (showing is not { Kind: AdvertKind.Rewarded })
            return;
        rewardBar.Value = 1 - SecondsToReward / RewardedSeconds;
        if (SecondsToReward > 0)
            rewardText.ShowNumber(MathF.Ceiling(SecondsToReward), WaitForm);
        else
            rewardText.Value = QZ_Config.GetTxt("txt_advert_earned");
    }

    /// <summary>
    /// The action may be null, as FailedToShow is optional; then the wait simply ends.
    /// </summary>
    static async Routine After(Wait wait, Action? action)
    {
        await wait;
        action?.Invoke();
    }

    static void ShowTip(int number, Image icon, Text text)
    {
        // The remainder makes the tips go round: at 170 s the banner's number is 11, and 11 % 8
        // picks entry 3, the drones.
        var (path, key) = Tips[number % Tips.Length];
        icon.Sprite = Resources.Sprite(path);
        // Room for the longest tip in the language, so that a longer tip than those before it allocates nothing to show.
        var longest = 0;
        foreach (var tip in Tips)
            longest = Math.Max(longest, QZ_Config.GetTxt(tip.Key).Length);
        text.MakeRoom(longest);
        text.Value = QZ_Config.GetTxt(key);
    }

    void ShowPage(Advert advert)
    {
        // The page is taken, so the newcomer fails on the next frame, after its caller's Show has
        // returned. The advert on the page is left alone.
        if (showing is not null)
        {
            Run(After(Wait.NextFrame, advert.Listener.FailedToShow));
            return;
        }
        (showing, shownAt) = (advert, Time.RealSeconds);
        ShowTip(pageTipNumber++, pageIcon, pageTip);
        rewardBar.Node.SetActive(advert.Kind == AdvertKind.Rewarded);
        page.Show();
        Run(After(Wait.NextFrame, advert.Listener.Opened));
    }

    sealed record Advert(LocalAdvertNetwork Network, AdvertKind Kind, AdvertListener Listener) : IAdvert
    {
        public bool IsLoaded { get; private set; }

        public void FinishLoading()
        {
            // Must come before Show, which gives the banner's node this very value.
            IsLoaded = true;
            if (Kind == AdvertKind.Banner)
                Show();
            Listener.Loaded();
        }

        public void Show()
        {
            if (Kind == AdvertKind.Banner)
            {
                Network.banner.SetActive(IsLoaded);
                return;
            }
            // A full-page advert is used up by one show, even a refused one, so the next needs a
            // new Load.
            IsLoaded = false;
            Network.ShowPage(this);
        }

        public void Destroy()
        {
            IsLoaded = false;
            if (Kind == AdvertKind.Banner)
                Network.banner.Hide();
        }
    }
}
