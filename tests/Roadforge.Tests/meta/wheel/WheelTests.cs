/*
 * Tests the prize wheel with a rigged table, so that the outcome of a spin is known in advance.
 * Rigged builds the table and AtWheel opens the wheel in a lobby; the tests then spin with jewels,
 * an advert or the free daily turn and compare balances. New players hold 180 gear here, so slot n
 * leaves 181 + n. Kills and restarts in mid-spin check that price and prize are each booked once.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class WheelTests
{
    /// <summary>Slot n pays n + 1 gear, and only the winner has any weight.</summary>
    static GameSetup Rigged(int winner, int jewelPrice = 10, string? winningPrize = null)
    {
        // The losing slots have no odds entry, which leaves the winner as the only possible draw.
        var slots = Enumerable.Range(0, 6).Select(id => id == winner
            ? $$"""{"id": {{id}}, {{winningPrize ?? GearPrize(id)}}, "odds": 1}"""
            : $$"""{"id": {{id}}, {{GearPrize(id)}}}""");
        return TestGame.Setup.WithFile("Config/Tunetable", $$"""
            {"maxDialNum": 3, "dialTime": 7200, "jewelLottoPrice": {{jewelPrice}}, "awardPool": [{{string.Join(',', slots)}}]}
            """);

        static string GearPrize(int id) => $"\"itemType\": 8, \"num\": \"{id + 1}\"";
    }

    /// <summary>
    /// The two seconds let the lobby settle before the wheel button is tapped.
    /// </summary>
    static HeadlessGame AtWheel(GameSetup setup, Action? arrange = null) =>
        TestGame.InLobby(arrange ?? (() => { }), setup).Wait(2).Tap("Tunetable_Btn");

    [Theory]
    [InlineData(0, 42)]
    [InlineData(1, 47)]
    [InlineData(2, 46)]
    [InlineData(3, 45)]
    [InlineData(4, 50)]
    [InlineData(5, 49)]
    public void The_wheel_comes_to_rest_on_the_prize_it_pays(int winner, int steps)
    {
        using var game = AtWheel(Rigged(winner), () => UserData.SetJewel(25));
        var disc = game.Find("Award_List");
        float turned = 0, angle = 0;
        // Adds up the change of each frame, because the final rotation alone would not tell how
        // many full turns were made. It has to be hooked up before the spin starts.
        game.FrameEnded += () => (turned, angle) = (turned + Angle.Between(angle, disc.LocalRotation), disc.LocalRotation);

        Assert.False(game.Tap("JewelLotto_Btn").CanTap("Close_Btn"));
        game.WaitFor(UI_Gain).TapWhenReady("Confirm_Btn");

        // The prize is judged by position: the label nearest the pointer once the disc rests.
        var underPointer = game.FindAll("Award_List/Amount_Text")
            .MinBy(text => (text.Position - game.Find("Pointer").Position).Length())!;
        Assert.Equal($"+ {winner + 1}", underPointer.Get<Text>().Value);
        Assert.Equal(($"{181 + winner}", "15"), (UserData.GetGear(), UserData.GetJewel()));
        // A slot is 60 degrees wide and the disc turns the negative way. Winner 1 takes 47 steps,
        // seven full turns of 6 and 5 more, which brings slot 1 under the pointer; winner 4 takes
        // 48 + 2 = 50.
        Assert.Equal(-60 * steps, turned, tolerance: 0.1);
        Assert.Equal(UI_Tunetable, game.CurrentScreen);
    }

    [Theory]
    [InlineData(0, " + 300")]
    [InlineData(2, " + 1K")]
    public void Gold_grows_with_the_level_and_earnings_are_offered_and_paid_as_gold(int type, string prize)
    {
        using var game = AtWheel(Rigged(2, winningPrize: $"\"itemType\": {type}, \"num\": \"100\""), () =>
        {
            HeadlessGame.StoreBoard(1);
            UserData.SetGameModeAndLevel(GameMode.Normal, 20);
            UserData.SetJewel(10);
        });

        // The label on the wheel has no leading space but the popup's text does, hence the trim.
        Assert.Equal(prize.Trim(), game.FindAll("Award_List/Amount_Text")[2].Get<Text>().Value);
        Assert.Equal(prize, game.Tap("JewelLotto_Btn").WaitFor(UI_Gain).Wait(0.5f).Read("GoldNum_Text"));
    }

    [Fact]
    public void A_double_click_on_the_prizes_button_pays_for_no_further_spin()
    {
        using var game = AtWheel(Rigged(0), () => UserData.SetJewel(25));
        game.Tap("JewelLotto_Btn").WaitFor(UI_Gain).Wait(1);
        // A fixed point, so that the second tap falls on whatever lies there once the popup has
        // closed. The 15 jewels left of 25 prove that one spin was paid.
        var leftOfMiddle = game.Find("Confirm_Btn").Position - new Vector2(120, 0);

        game.TapAt(leftOfMiddle).Wait(0.1f).TapAt(leftOfMiddle);

        Assert.Equal((UI_Tunetable, 15), (game.CurrentScreen, UserData.Jewel));
    }

    [Fact]
    public void The_free_spin_comes_once_a_day_and_survives_a_quit()
    {
        using var game = TestGame.InLobby(() => UserData.SetIsLotto(0), Rigged(4, jewelPrice: 0));

        // Quits one second into the spin, so the 5 gear have to arrive through what is owed after
        // the restart.
        game.TapWhenReady("FreeLotto_Btn_2").Wait(1).Restart().TakeOwed().Tap("Tunetable_Btn");

        Assert.Equal("185", UserData.GetGear());
        Assert.Equal((false, false, true),
            (game.Shows("FreeLotto_Btn_2"), game.Shows("JewelLotto_Btn"), game.Shows("FreeLotto_Btn_1")));
        Assert.True(game.Restart(TimeSpan.FromDays(1)).TapWhenReady("QZ_OffLine/Receive_Btn").CanTap("FreeLotto_Btn_2"));
    }

    /// <summary>The jewel spin costs 10 of 25 jewels, an advert spin one of 3, and the prize is 5 gear.</summary>
    [Theory]
    [InlineData("JewelLotto_Btn", 0.0f)]
    [InlineData("JewelLotto_Btn", 2.5f)]
    [InlineData("FreeLotto_Btn_1", -1)]
    [InlineData("FreeLotto_Btn_1", 0.0f)]
    [InlineData("FreeLotto_Btn_1", 2.5f)]
    public void A_spin_cut_off_by_a_kill_has_taken_its_price_and_pays_its_prize_once(string button, float secondsTurned)
    {
        using var game = AtWheel(Rigged(4), () => UserData.SetJewel(25));
        (string, string, int) Totals() => (UserData.GetJewel(), UserData.GetGear(), UserData.GetTunetableNum());

        game.Tap(button);
        // A negative time means a kill before the wheel turns at all, while the advert's reward is
        // still waiting for its pay check.
        if (secondsTurned < 0)
            game.WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        else
            game.WaitUntil(() => game.Shows("QZ_Tunetable/TunetablePanel")).Wait(secondsTurned);
        game.Restart(killed: true).TakeOwed();

        // Jewels pay 25 - 10 = 15 and leave the 3 advert spins; an advert leaves the jewels and 2
        // spins. Both win 180 + 5 gear.
        var paid = button == "JewelLotto_Btn" ? ("15", "185", 3) : ("25", "185", 2);
        Assert.Equal(paid, Totals());
        // The second kill shows that the prize is no longer owed once it has been collected.
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal(paid, Totals());
    }

    [Fact]
    public void Nothing_turns_without_the_jewels_or_a_watched_advert()
    {
        using var game = AtWheel(Rigged(0));
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;

        // Tries both ways to spin, then waits long enough for a wheel that had started to finish
        // and pay.
        game.Tap("FreeLotto_Btn_1").Wait(1).Tap("JewelLotto_Btn").Wait(8);

        Assert.Equal(("180", 3), (UserData.GetGear(), UserData.GetTunetableNum()));
        Assert.True(QZ_UIManager.IsOpen(UI_PromptFreeBuy));
    }

    [Fact]
    public void Advert_spins_run_out_and_refill_from_the_time_of_the_first()
    {
        using var game = AtWheel(Rigged(0));
        Assert.Equal("3 advert spins every 2 h", game.Read("Refill_Text"));
        game.Tap("FreeLotto_Btn_1").TapWhenReady("Confirm_Btn");
        // Taken after the first spin, and compared again after the others, because the refill time
        // runs from the first one only.
        var stamp = UserData.GetTodayTime(Stamps.Tunetable);

        game.Tap("FreeLotto_Btn_1").TapWhenReady("Confirm_Btn").Tap("FreeLotto_Btn_1").TapWhenReady("Confirm_Btn");
        // With no spins left this tap must do nothing, so gear stays at 180 + 3.
        game.Tap("FreeLotto_Btn_1").Wait(8);
        Assert.Equal(("183", "0/3", stamp),
            (UserData.GetGear(), game.Read("AwardNum_Text"), UserData.GetTodayTime(Stamps.Tunetable)));

        Reopen(secondsLeft: 3726);
        // 3726 seconds are 1:02:06, and the countdown already reads one second less when it is
        // looked at.
        Assert.Equal("01:02:05  until the spins refill", game.Read("Refill_Text"));
        Reopen(secondsLeft: 2);
        Assert.Equal("0/3", game.Read("AwardNum_Text"));
        Assert.Equal("3/3", game.Wait(2.1f).Read("AwardNum_Text"));

        void Reopen(int secondsLeft)
        {
            // Moves on only by what is missing: with 20 seconds gone and 3726 to be left, the step
            // is 7200 - 3726 - 20 = 3454 seconds.
            game.MoveClock(TimeSpan.FromSeconds(7200 - secondsLeft - QZ_Config.SecondsSince(Stamps.Tunetable)));
            QZ_UIManager.OpenUI(UI_Tunetable, UI_None);
            game.Frames();
        }
    }
}
