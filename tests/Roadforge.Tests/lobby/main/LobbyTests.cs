/*
 * Exercises the lobby's main screen: the doors to other screens, the start button, the idle hand,
 * the red dots and the gift and rating offers that come with time. Each test builds its own
 * headless game, with the board, stored progress or settings that the case needs, then taps and
 * waits in game time. Many checks come in pairs around a moment, once just before and once just
 * after it, so the waits carry the meaning and cannot be rounded freely.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.LobbyPlayer;

namespace Roadforge.Tests;

public sealed class LobbyTests
{
    [Fact]
    public void Every_button_of_the_lobby_opens_its_screen()
    {
        (string Button, QZ_Config.UIs Screen)[] doors =
        [
            ("Setting_Btn", UI_Setting), ("SignIn_Btn", UI_SignIn), ("Tunetable_Btn", UI_Tunetable), ("VIP_Btn", UI_VIP),
            ("UAVTask_Btn", UI_UAVTask), ("Achieve_Btn", UI_Achieve), ("Handbook_Btn", UI_Handbook), ("UAV_Btn", UI_UAVGift),
            ("ChangeCar_Btn", UI_ChangeCar), ("OpenShop_Btn", UI_Shop), ("Upgrade_Btn", UI_Upgrade), ("SpeedUp_Btn", UI_SteedUp),
            ("Gold_Plus_Btn", UI_Shop), ("Jewel_Plus_Btn", UI_Shop), ("FirstFlush_Btn", UI_FirstFlush),
        ];
        // Turns purchases on, since objects marked as PurchaseOnly are hidden without them and
        // their buttons could not be tapped.
        using var game = TestGame.InLobby(setup: TestGame.Setup.WithSettings("""{"isInPurchasing": 1}"""));

        foreach (var (button, screen) in doors)
        {
            game.Tap(button);
            // The button's name stands on both sides so that a failure tells which door stayed
            // shut.
            Assert.Equal((button, true), (button, QZ_UIManager.IsOpen(screen)));
            // An open screen would lie over the lobby and keep the next button from being tapped.
            QZ_UIManager.CloseUIByID(screen);
        }
    }

    [Fact]
    public void Purchase_objects_of_all_screens_are_hidden_while_purchases_are_off()
    {
        using var game = TestGame.InLobby();

        var marked = game.World.Canvas.GetAllInTree<PurchaseOnly>().ToList();

        // Assert.All passes on an empty list, so this first proves that there are markers, and
        // that at least one belongs to a screen other than the lobby.
        Assert.Contains(marked, marker => !marker.Node.IsWithin(QZ_Main.instance.Node));
        Assert.All(marked, marker => Assert.False(marker.Node.IsActive));
    }

    [Theory]
    [InlineData(4, "LEVEL 4", false)]
    [InlineData(5, "BOSS FIGHT", true)]
    [InlineData(21, "BOSS FIGHT", true)]
    public void The_start_button_names_the_next_level_or_past_the_end_the_last(int level, string label, bool isBoss)
    {
        // Level 4 is named by its number and level 5 is a boss. Level 21 lies past the end, where
        // the button keeps to the last level, again a boss.
        using var game = TestGame.InLobby(() => ReachLevel(level));

        Assert.Equal((label, isBoss), (game.Read("StartGame_Btn"), game.Shows("StartGame_Btn/Boss")));
    }

    [Fact]
    public void The_start_label_follows_a_change_of_language_at_once()
    {
        // The added language file holds just this one text. %n takes the number of the next level,
        // which is 1 in a new lobby.
        using var game = TestGame.InLobby(setup: TestGame.Setup.WithFile("Language/Spain", "txt_main_start=NIVEL %n"));

        QZ_Config.SetLang((int)QZ_Config.Lang.Spain);

        Assert.Equal("NIVEL 1", game.Frames(2).Read("StartGame_Btn"));
    }

    [Fact]
    public void A_level_clears_the_lobby_once_while_the_board_goes_on_earning()
    {
        using var game = TestGame.InLobby(board: [1], () => ReachLevel(4));
        var gold = UserData.Gold;

        // The second tap must not start the level again: one event is logged, and one point of
        // power is gone from the full 5.
        game.DoubleTap("StartGame_Btn").WaitFor(UI_Pause);

        Assert.Single(game.Machine.Events, "OnClick:OpenUI=StartGame_4");
        Assert.Equal(4, UserData.GetPower());
        Assert.False(game.Shows("QZ_Main/Backdrop"));
        // Buttons may go on running outside the screen, so only those that overlap it count as
        // left over.
        Assert.DoesNotContain(QZ_Main.instance.Node.GetAllInTree<Button>(),
            button => button.IsRunning && Screen.Rect.Overlaps(button.Node.WorldRect));

        // The gold rises while the level is played, which shows that the board keeps earning
        // although the lobby is not the main view.
        game.Resume().WaitUntil(() => UserData.Gold > gold);
        Assert.False(QZ_Main.instance.isMain);
        game.WaitFor(UI_Win, 20).Release().TakeResult();
        Assert.True(game.Shows("QZ_Main/Backdrop"));
        Assert.Equal(QZ_Config.OnNumConversions(UserData.Gold), game.Frames(2).Read("QZ_Main/Top/Gold"));
    }

    [Fact]
    public void A_feature_notice_comes_before_the_win_screen_once()
    {
        using var game = TestGame.InLobby();

        // The first win unlocks a feature, and its notice holds the win screen back. It goes away
        // without a tap, and the win screen follows.
        game.StartLevel().Resume().WaitFor(UI_Prompt, 20).Release().Wait(2);
        Assert.Contains("Drones", game.Read("QZ_Prompt"));
        Assert.False(QZ_UIManager.IsOpen(UI_Win));

        game.WaitFor(UI_Win, 1);
        Assert.False(QZ_UIManager.IsOpen(UI_Prompt));
        // False means that no notice is left to open, so the same feature is not announced twice.
        Assert.False(QZ_Main.instance.OnOpenFunction());
    }

    [Fact]
    public void The_idle_hand_suggests_merging_then_buying_then_racing()
    {
        using var game = TestGame.InLobby(board: [1, 1], () => UserData.SetGold(5000));
        // A tap on an empty spot sends the hand away and starts the idle time anew. The hand is
        // back within 2.1 seconds, but not yet after 1.8, as the check further down shows.
        Vector2 Hint() => game.TapAt(new(540, 1500)).WaitUntil(() => game.Shows("Hint/Hand"), 2.1f).Find("Hint/Hand").Position;

        Assert.Equal(game.Find("equip_Item_0").Position, Hint());
        var twin = game.Find("equip_Item_1").Position;
        game.WaitUntil(() => Vector2.Distance(game.Find("Hint/Hand").Position, twin) < 1, 2);
        Assert.False(game.TapAt(new(540, 1500)).Wait(1.8f).Shows("Hint/Hand"));

        // The hand touches the buy button and lies above it, off the price that it reads.
        game.Drag("equip_Item_1", onto: "DeleteEquip_Img");
        // With one of the two pieces deleted there is nothing to merge, and 5000 gold is enough to
        // buy, so the buy button is the next suggestion.
        var buy = game.Find("BuyEquip_Btn").WorldRect;
        Assert.True(buy.Contains(Hint()));
        Assert.True(game.Find("Hint/Hand")[0].Position.Y > buy.Max.Y);

        UserData.SetGold(0);
        Assert.Equal(game.Find("StartGame_Btn").Position, Hint());
    }

    [Fact]
    public void Red_dots_follow_what_can_be_had()
    {
        using var game = TestGame.InLobby(board: [3], () =>
        {
            // Takes away the reasons for a dot, so that the dots seen later come from the changes
            // made in between.
            UserData.SetGold(0);
            UserData.SetGear(0);
            UserData.SetTodayTime(Stamps.Tunetable);
        });
        // Order sorts by the rules of the culture, which put UAV_Btn before UAVTask_Btn. An
        // ordinal sort would swap the two and break the expected list.
        string[] Dotted() => [.. game.FindAll("QZ_Main/RedDot").Select(dot => dot.Parent!.Name).Order()];
        Assert.Empty(Dotted());

        UserData.SetGold(100);
        UserData.SetGear(100);
        UserData.SetIsSign(0);
        UserData.SetIsLotto(0);
        UserData.SetAchiveProgress(101, 3);
        UserData.SetAchiveProgress(301, 10);
        UserData.SetUAVTaskProgress(1, 100);
        UserData.SetEquipCompoundLevel();
        game.Wait(5.1f);
        Assert.Equal(
            ["Achieve_Btn", "Handbook_Btn", "SignIn_Btn", "Tunetable_Btn", "UAV_Btn", "UAVTask_Btn", "Upgrade_Btn"], Dotted());

        // The shop's dot went to sleep below merge level 4 and wakes at the next visit; the upgrades' rests after one.
        game.Tap("OpenShop_Btn").Tap("Close_Btn").Tap("Upgrade_Btn").Tap("Close_Btn").Wait(9);
        Assert.Contains("OpenShop_Btn", Dotted());
        Assert.DoesNotContain("Upgrade_Btn", Dotted());
        // The upgrade dot is still missing after the wait of 9 seconds and back 1.1 later, so its
        // rest lasts about ten.
        game.Wait(1.1f);
        Assert.Contains("Upgrade_Btn", Dotted());
    }

    [Fact]
    public void The_gift_drifts_by_for_a_minute_after_every_forty_seconds()
    {
        // With the rating offer switched off, the gift is what the first forty seconds bring. The
        // rating test leaves it on and finds Rate_Btn at that time instead.
        using var game = TestGame.InLobby(setup: TestGame.Setup.WithSettings("""{"isOpenRate": 0}"""));

        Assert.False(game.Wait(37).Shows("FreeGift_Btn"));
        game.WaitUntil(() => game.Shows("FreeGift_Btn"), 2);
        Assert.True(game.Wait(59.5f).Shows("FreeGift_Btn"));
        Assert.False(game.Wait(1).Shows("FreeGift_Btn"));

        game.Wait(42).Tap("FreeGift_Btn");
        Assert.True(QZ_UIManager.IsOpen(UI_FreeGift));
        Assert.False(game.Shows("QZ_Main/FreeGift_Btn"));
    }

    [Fact]
    public void The_drifting_gift_never_covers_a_button()
    {
        using var game = TestGame.InLobby(board: [3, 2],
            setup: TestGame.Setup.WithSettings("""{"isOpenRate": 0, "isInPurchasing": 1}"""));
        game.WaitUntil(() => game.Shows("FreeGift_Btn"), StaticData.freeGiftTime + 2);
        var gift = game.Find("FreeGift_Btn");
        // Left out are the gift's own button and those as wide as the screen, which the gift
        // cannot help crossing.
        var buttons = game.Find("QZ_Main").GetAllInTree<Button>()
            .Where(button => button.IsRunning && !button.Node.IsWithin(gift) && button.Node.WorldRect.Size.X < Screen.Width)
            .Select(button => button.Node).ToList();
        // Makes sure that the list holds a purchase button too, which is there only because the
        // settings turn purchases on.
        Assert.Contains(buttons, button => button.Name == "FirstFlush_Btn");

        // Looks four times a second for up to 20 seconds of the drift, and stops sooner if the
        // gift is gone. The names are collected so that a failure tells which button was covered.
        for (var moment = 0; moment < 80 && game.Shows("FreeGift_Btn"); moment++)
        {
            var covered = buttons.Where(button => button.WorldRect.Overlaps(gift.WorldRect)).Select(button => button.Name);
            Assert.Empty(covered);
            game.Wait(0.25f);
        }
    }

    [Fact]
    public void Rating_opens_the_store_page_and_gives_four_boxes_once()
    {
        var setup = TestGame.Setup.WithSettings("""{"appearRateVar": 9999, "rateUrl": "https://example.org/rate"}""");
        using var game = TestGame.InLobby(setup: setup);
        game.Wait(42);
        // Counts the free places on the board. Each box takes one, so four fewer at the end means
        // that the double tap was rewarded once.
        var room = QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count;

        game.Tap("Rate_Btn").DoubleTap("Evaluate_Btn").TapWhenReady("QZ_Gain/Confirm_Btn").Wait(3);

        Assert.Equal(["https://example.org/rate"], game.Machine.OpenedPages);
        Assert.Equal(room - 4, QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count);
        game.WaitUntil(() => game.Shows("FreeGift_Btn"), 41);
    }
}
