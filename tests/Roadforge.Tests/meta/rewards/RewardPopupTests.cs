/*
 * Drives the reward popup and its neighbouring windows through a headless game, checking what is
 * shown against what is stored. A reward is granted when its entry is shown, and the confirm only
 * moves on to the next entry or closes the popup, so the tests read balances before tapping.
 * Chains are also interrupted midway to prove that the entries not yet shown are neither lost nor
 * paid twice. Most expected totals build on the new game's 2000 gold, 0 jewels and 180 gear.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class RewardPopupTests
{
    static readonly Reward Jewels = new(RewardType.Jewel, 10);
    static readonly Reward Gear = new(RewardType.Gear, 30);

    /// <summary>
    /// Balances are compared as stored text, so the expected values below are strings too.
    /// </summary>
    static (string Jewels, string Gear) Wallet => (UserData.GetJewel(), UserData.GetGear());

    /// <summary>
    /// The last value is the balance after the grant, not the amount: 2000 + 1234 gold gives "3234"
    /// and 180 + 30 gear gives "210". For equipment the number is an id, and the stored "1" is how
    /// many pieces of that id are held.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Gold, "1234", " + 1.23K", "3234")]
    [InlineData(RewardType.Jewel, "7", " + 7", "7")]
    [InlineData(RewardType.Gear, "30", " + 30", "210")]
    [InlineData(RewardType.SpeedUpTime, "150.5", " + 150 s ", "150.5")]
    [InlineData(RewardType.AutoMergeTime, "3660", " + 1 h 1 min ", "3660")]
    [InlineData(RewardType.Equipment, "1", "Gnat", "1")]
    public void A_reward_is_shown_and_granted_before_its_confirm(RewardType type, string num, string text, string stored)
    {
        using var game = TestGame.InLobby().Wait(1);

        new Reward(type, num).Present();
        // The confirm button being ready marks the end of the opening, and nothing has been tapped
        // yet, so the balance read below cannot come from the confirm.
        game.WaitUntil(() => game.CanTap("Confirm_Btn"));

        Assert.Equal(text, game.Read("GoldNum_Text"));
        Assert.Equal(stored, type switch
        {
            RewardType.Gold => UserData.GetGold(),
            RewardType.Jewel => UserData.GetJewel(),
            RewardType.Gear => UserData.GetGear(),
            RewardType.SpeedUpTime => UserData.GetSteedUpTime().ToText(),
            RewardType.AutoMergeTime => UserData.GetAutomaticMode().ToText(),
            _ => UserData.GetEquip(1).ToText(),
        });
        Assert.False(game.Tap("Confirm_Btn").Shows("QZ_Gain"));
    }

    [Theory]
    [InlineData(RewardType.FourGifts, 4)]
    [InlineData(RewardType.EightGifts, 8)]
    public void Gift_boxes_ignore_their_amount(RewardType type, int boxes)
    {
        using var game = TestGame.InLobby().Wait(1);
        // Boxes take up free equipment slots, so the drop in this count shows how many really
        // arrived, whatever amount the reward carried.
        var empty = QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count;

        new Reward(type, "1").Present();

        Assert.Equal($" + {boxes}", game.Wait(0.5f).Read("GoldNum_Text"));
        Assert.Equal(empty - boxes, QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count);
    }

    [Fact]
    public void An_unknown_type_grants_nothing_and_can_be_closed()
    {
        using var game = TestGame.InLobby().Wait(1);

        // C# lets any number be cast to an enum, so a type that no grant handles can reach the
        // popup. It must still offer a confirm, or the player would be stuck behind it.
        new Reward((RewardType)9, "5").Present();

        Assert.False(game.TapWhenReady("Confirm_Btn").Shows("QZ_Gain"));
        Assert.Equal(("2000", ("0", "180")), (UserData.GetGold(), Wallet));
    }

    [Fact]
    public void A_chain_grants_one_reward_per_confirm()
    {
        using var game = TestGame.InLobby().Wait(1);

        // The two texts are split at the slashes and paired by position: type 1 with 10, type 8
        // with 30, type 1 with 5, which is jewels, gear, jewels.
        QZ_UIManager.OpenUI<QZ_Gain>(UI_Gain, UI_None).Init_2("1/8/1", "10/30/5");

        game.Wait(1);
        // Only the first entry has been granted here; the gear is still at its starting 180 until
        // the confirm brings up the second entry.
        Assert.Equal(("10", "180"), Wallet);
        game.Tap("Confirm_Btn");
        Assert.InRange(game.FindAll("Flying_jewel").Count, 5, 9);
        game.Wait(1);
        Assert.Equal(("10", "210"), Wallet);
        // The first tap leaves the gear entry and the second leaves the last jewels, which takes
        // the jewels from 10 to 15.
        Assert.False(game.Tap("Confirm_Btn").TapWhenReady("Confirm_Btn").Shows("QZ_Gain"));
        Assert.Equal(("15", "210"), Wallet);
    }

    /// <summary>
    /// The chain is worth 10 jewels and 30 gear in each case; "reopened" ends at 11 because it
    /// presents one more jewel itself. Frame counts 0 and 30 interrupt the chain right after it is
    /// presented and once it has had time to show.
    /// </summary>
    [Theory]
    [InlineData("reopened", 0, "11")]
    [InlineData("reopened", 30, "11")]
    [InlineData("closed", 0, "10")]
    [InlineData("closed", 30, "10")]
    [InlineData("quit", 0, "10")]
    [InlineData("quit", 30, "10")]
    public void An_interrupted_chain_is_granted_exactly_once(string how, int frames, string jewels)
    {
        using var game = TestGame.InLobby().Wait(1);
        QZ_Gain.Present([Jewels, Gear]);
        game.Frames(frames);

        if (how == "reopened")
        {
            new Reward(RewardType.Jewel, 1).Present();
            // One confirm leads from the new jewel to the gear of the first chain, so a reward
            // presented over an open chain must not drop the entries still waiting.
            Assert.Equal(" + 30", game.TapWhenReady("Confirm_Btn").Wait(0.5f).Read("GoldNum_Text"));
            game.Tap("Confirm_Btn");
        }
        else if (how == "closed")
        {
            QZ_UIManager.CloseUIByID(UI_Gain);
            game.Frames();
            // A single confirm has to close this popup, which shows that the closed chain does not
            // come up again behind the new reward.
            new Reward(RewardType.Gold, 1).Present();
            game.TapWhenReady("Confirm_Btn");
        }
        else
        {
            game.Restart().TakeOwed();
        }

        Assert.False(game.Shows("QZ_Gain"));
        // Restarting first means the wallet is read back from the save and not from what the
        // running game remembers.
        game.Restart();
        Assert.Equal((jewels, "210"), Wallet);
    }

    [Fact]
    public void Offline_earnings_go_to_their_window_and_the_entries_behind_them_follow()
    {
        using var game = TestGame.InLobby(board: [1]).Wait(1);

        QZ_Gain.Present([Jewels, new(RewardType.OfflineEarnings, 600), Gear]);
        game.TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn");
        // Gold is noted only after both confirms, just before the earnings are received. The level
        // 1 board earns 10 gold a second, so 600 seconds must add 6000.
        var gold = UserData.GetGold().ToDouble();
        game.Tap("QZ_OffLine/Receive_Btn");

        Assert.Equal(6000, UserData.GetGold().ToDouble() - gold);
        Assert.Equal(("10", "210"), Wallet);
        Assert.True(game.CanTap("StartGame_Btn"));
    }

    [Fact]
    public void The_vip_reward_that_a_confirm_opens_is_shown_and_granted_whole()
    {
        using var game = TestGame.InLobby(() =>
        {
            UserData.SetGameModeAndLevel(GameMode.Normal, 3);
            UserData.AddSignIndex();
            UserData.SetIsSign(0);
        });
        QZ_Config.instance.isVIP = true;

        game.TapWhenReady("QZ_SignIn/SignIn_Btn").TapWhenReady("Confirm_Btn").Wait(0.5f);
        Assert.Equal(" + 10", game.Read("GoldNum_Text"));
        game.Tap("Confirm_Btn").Wait(0.5f);

        // The sign-in and VIP rewards add up to 20 jewels. The automatic time is 43200 seconds, or
        // 12 hours, less up to ten seconds that may run off during the test.
        Assert.Equal("20", UserData.GetJewel());
        Assert.InRange(UserData.GetAutomaticMode(), 43190, 43200);
        Assert.True(game.Tap("Confirm_Btn").CanTap("StartGame_Btn"));
    }

    [Fact]
    public void A_toast_stays_a_second_from_its_last_showing()
    {
        using var game = TestGame.InLobby().Wait(1);

        QZ_Gain_3.Show(Toast.SlotUnlocked);
        // The second toast starts at 0.8 s. It is read 0.95 s later, 1.75 s after the first, when
        // a timer left over from the first would have hidden it; 0.15 s more makes 1.1 s, and it
        // must be gone.
        game.Wait(0.8f);
        QZ_Gain_3.Show(Toast.BoardFull);

        Assert.Equal("No free slot!\nMerge or scrap a car first.", game.Wait(0.95f).Read("QZ_Gain_3"));
        Assert.False(game.Wait(0.15f).Shows("QZ_Gain_3"));
    }

    [Theory]
    [InlineData("Goto_Btn", true)]
    [InlineData("Cancel_Btn", false)]
    public void The_go_to_prompt_leads_on_only_by_its_go_button(string button, bool opens)
    {
        using var game = TestGame.InLobby().Wait(1);

        QZ_UIManager.OpenUI<QZ_Gain_2>(UI_Gain_2, UI_None).Init(0);
        game.TapWhenReady(button);

        Assert.Equal((false, opens), (game.Shows("QZ_Gain_2"), QZ_UIManager.IsOpen(UI_Upgrade)));
    }

    /// <summary>
    /// A VIP gets the award from either button and needs no advert. Others get it only by watching
    /// to the end, and an advert closed early leaves the window open so that they can choose again.
    /// </summary>
    [Theory]
    [InlineData(false, "FreeDraw_Btn", AdvertOutcome.Watched, true)]
    [InlineData(false, "FreeDraw_Btn", AdvertOutcome.ClosedEarly, false)]
    [InlineData(false, "Close_Btn", AdvertOutcome.Watched, false)]
    [InlineData(true, "Draw_Btn", AdvertOutcome.Watched, true)]
    [InlineData(true, "Close_Btn", AdvertOutcome.Watched, true)]
    public void A_tasks_extra_award_takes_an_advert_or_a_vip(bool isVip, string button, AdvertOutcome advert, bool isGiven)
    {
        using var game = TestGame.InLobby().Wait(2);
        (QZ_Config.instance.isVIP, game.Adverts.Outcome) = (isVip, advert);

        QZ_UIManager.OpenUI<QZ_AwardGain>(UI_AwardGain, UI_None).Init(RewardType.Jewel, "5");
        game.Tap("QZ_AwardGain/" + button).Wait(1);

        Assert.Equal(("5", isGiven), (UserData.GetJewel(), game.Shows("QZ_Gain")));
        Assert.Equal(advert == AdvertOutcome.ClosedEarly, game.Shows("QZ_AwardGain"));
    }

    [Fact]
    public void The_extra_awards_draw_counts_a_running_sum_itself_to_its_entry() =>
        Assert.Equal([0, 0, 1, 2, 3], new[] { 0, 100, 101, 300, 301 }
            .Select(draw => QZ_AwardGain.GetItemDicKey(draw, StaticData.gameTaskOtherAwardOdds)));

    [Fact]
    public void Rewards_are_worded_by_type_and_an_id_is_never_multiplied()
    {
        using var game = TestGame.InLobby(board: [1]);

        // Only a real quantity is multiplied: 200 seconds times 3 is 600, worth 6000 gold on this
        // board. The gift boxes stay at 8 because their type fixes the count, and the equipment id
        // stays 2 because 6 would be another item.
        Assert.Equal("600 s of income\n+6K gold", new Reward(RewardType.OfflineEarnings, 200).Times(3).Describe());
        Assert.Equal("8 gift boxes", new Reward(RewardType.EightGifts, 1).Times(3).Describe());
        Assert.Equal("2", new Reward(RewardType.Equipment, 2).Times(3).Num);
    }
}
