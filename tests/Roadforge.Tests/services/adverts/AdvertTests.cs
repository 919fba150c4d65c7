namespace Roadforge.Tests;

public class AdvertTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the count starts at 0 every time.
    /// </summary>
    int payments;

    [Theory]
    [InlineData(AdvertOutcome.Watched, 1, "Advert_Reward:Advert=Test", false)]
    [InlineData(AdvertOutcome.ClosedEarly, 0, "Show_Advert:Advert=Test", true)]
    [InlineData(AdvertOutcome.FailsToShow, 0, "Advert_FailShow:Advert=Test", false)]
    public void A_video_pays_once_if_watched_and_always_frees_the_game(AdvertOutcome outcome, int paid, string lastEvent,
        bool isToldOfClose)
    {
        using var game = TestGame.InLobby();
        game.Adverts.Outcome = outcome;
        var toldOfClose = false;
        // The notice may have gone before the wait ends, so each frame is checked and a single
        // sighting is kept.
        game.FrameEnded += () => toldOfClose |= game.Shows("QZ_Gain_3") &&
            game.Read("QZ_Gain_3") == QZ_Config.GetLines("txt_game_info_11");

        RequestVideo();
        Assert.True(QZ_Game.instance.isLockAD);
        game.Wait(1.2f);

        Assert.Equal((paid, lastEvent, isToldOfClose), (payments, game.Machine.Events[^1], toldOfClose));
        Assert.Equal((1, 1, false), (Time.Scale, game.Machine.ListenerVolume, QZ_Game.instance.isLockAD));
    }

    [Fact]
    public void Taps_and_further_videos_are_held_back_until_the_pay_check()
    {
        using var game = TestGame.InLobby();
        QZ_UIManager.OpenUI(QZ_Config.UIs.UI_Setting, QZ_Config.UIs.UI_None);

        RequestVideo();
        game.Wait(0.3f);
        Assert.False(game.CanTap("Music_Btn"));
        // Adds 10 and not 1, so a second video that got through would be plain to see in the
        // total.
        GameAdvert.instance.ShowRequestRewardBasedVideo("Other", () => payments += 10);

        game.Wait(2);
        Assert.Equal((1, true), (payments, game.CanTap("Music_Btn")));
    }

    [Theory]
    [InlineData(4.5f, 0)]
    [InlineData(5.1f, 1)]
    public void The_local_video_freezes_the_game_and_pays_after_five_seconds(float watched, int paid)
    {
        using var game = TestGame.InLobby(setup: TestGame.Setup with { UsesLocalAdverts = true });
        Assert.True(game.Shows("Adverts/Banner"));

        RequestVideo();
        game.Wait(watched);
        // The clock of the game stands still here, so the five seconds cannot be counted in scaled
        // time.
        Assert.Equal((0, 0), (Time.Scale, game.Machine.ListenerVolume));
        game.Tap("Advert_Close_Btn").Wait(1);

        Assert.Equal(paid, payments);
    }

    [Fact]
    public void Points_pace_the_interstitials_from_the_second_level_on()
    {
        using var game = TestGame.InLobby();
        GameAdvert.instance.IsShowInterstitial(400);
        Assert.Equal(20, GameAdvert.instance.advertVar);

        UserData.SetGameModeAndLevel(GameMode.Normal, 2);
        GameAdvert.instance.IsShowInterstitial(400);
        Assert.Equal(120, GameAdvert.instance.advertVar);

        game.Wait(59);
        GameAdvert.instance.IsShowInterstitial(0);
        // One interstitial has been shown by now. The same call two seconds later brings the
        // second and empties the points, so time matters as well as points.
        Assert.Single(game.Wait(2).Adverts.Shown);
        GameAdvert.instance.IsShowInterstitial(0);
        Assert.Equal((2, 0), (game.Wait(1).Adverts.Shown.Count, GameAdvert.instance.advertVar));
    }

    [Fact]
    public void Failed_loads_back_off_and_recover()
    {
        using var game = TestGame.Launch();
        game.Adverts.FailsToLoad = true;

        game.Wait(15);
        RequestVideo();
        // Fifteen seconds of failure cause just four requests, so a failed load is not repeated at
        // once.
        Assert.Equal(4, game.Adverts.Requests.Count(kind => kind == AdvertKind.Interstitial));
        Assert.Contains("Interstitial_FailLoad:Interstitial=No advert to", game.Machine.Events);
        Assert.Empty(game.Adverts.Shown);

        game.Adverts.FailsToLoad = false;
        game.Wait(0.2f);
        RequestVideo();
        Assert.Contains("Show_BannerView:BannerView=1", game.Wait(1).Machine.Events);
        // Only the request made after the recovery is paid; the earlier one is dropped, not kept
        // for later.
        Assert.Equal(1, payments);
    }

    [Fact]
    public void With_adverts_off_only_videos_remain()
    {
        using var game = TestGame.InLobby(() => UserData.SetNoHasAdvert(1));
        UserData.SetGameModeAndLevel(GameMode.Normal, 2);

        GameAdvert.instance.IsShowInterstitial(400);
        RequestVideo();

        Assert.Equal([AdvertKind.Rewarded], game.Wait(1).Adverts.Shown);
        Assert.DoesNotContain(AdvertKind.Banner, game.Adverts.Requests);
    }

    void RequestVideo() => GameAdvert.instance.ShowRequestRewardBasedVideo("Test", () => payments++);
}
