/*
 * Kills the game between the moment a reward is owed and the moment it is granted, then checks the
 * wallet after the next start. Each payment test notes a balance, restarts with TakeOwed and
 * compares, then kills and restarts again and expects the same balance, which catches a row paid
 * twice. The other tests work on the save itself: they plant or read rows under UserData.OwedKey
 * plus a slot number and go through OwedBook.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

/// <summary>What is owed is kept in the save, and a kill leaves it for the next start to pay, once.</summary>
public sealed class OwedTests
{
    static readonly Reward Jewels = new(RewardType.Jewel, 10);
    static readonly Reward Gear = new(RewardType.Gear, 30);

    static (double Jewels, double Gear) Wallet => (UserData.Jewel, UserData.Gear);

    [Theory]
    [InlineData("popup", 3)]
    [InlineData("popup", 11)]
    [InlineData("chain", 3)]
    [InlineData("chain", 30)]
    public void A_reward_popup_killed_before_it_grants_pays_at_the_next_start_once(string shown, int frames)
    {
        using var game = TestGame.InLobby().Wait(1);
        var (jewels, gear) = Wallet;
        if (shown == "popup")
            Jewels.Present();
        else
            QZ_Gain.Present([Jewels, Gear]);

        game.Frames(frames).Restart(killed: true).TakeOwed();

        // A chain owes both entries although only its first has been shown: 10 jewels and 30 gear,
        // against 10 jewels alone for the single popup.
        var expected = (jewels + Jewels.Amount, gear + (shown == "chain" ? Gear.Amount : 0));
        Assert.Equal(expected, Wallet);
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal(expected, Wallet);
    }

    /// <summary>The drone screen's advert pays 30 gear.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_that_has_earned_a_reward_pays_it_after_a_kill_in_its_pay_check_once(bool killedInThePopup)
    {
        using var game = TestGame.InLobby().Wait(1);
        var gear = UserData.Gear;
        QZ_UIManager.OpenUI(UI_UAVGift, UI_None);

        game.Frames().Tap("AddGear_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        // The kill lands either while the pay check is still pending or three frames into the
        // reward popup that follows it. Both must end at 30 gear more, not 0 or 60.
        if (killedInThePopup)
            game.WaitFor(UI_Gain).Frames(3);
        game.Restart(killed: true).TakeOwed();

        Assert.Equal(gear + 30, UserData.Gear);
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal(gear + 30, UserData.Gear);
    }

    [Fact]
    public void The_start_shows_what_it_pays_in_the_reward_popup()
    {
        using var game = TestGame.InLobby().Wait(1);
        Jewels.Present();

        game.Frames(3).Restart(killed: true).SkipLogo().WaitUntil(() => game.CanTap("QZ_Gain/Confirm_Btn"));

        Assert.Equal(" + 10", game.Read("GoldNum_Text"));
        Assert.Empty(OwedBook.Stored);
    }

    [Fact]
    public void A_row_that_cannot_be_read_is_logged_and_left_and_the_others_are_paid()
    {
        // A readable row is form, type, amount and source, as in "1|1|10|popup". These break one
        // rule or more each: no fields at all, a form other than 1, an amount that is no number,
        // an unknown type, a fractional equipment id, and a type given as a word.
        string[] damaged = ["junk", "2|1|5|a later form", "1|1|lots|popup", "1|42|5|popup", "1|6|1.5|popup", "1|power|-1|win"];
        using var game = TestGame.InLobby().Wait(1);
        var (save, before) = (game.Save.Values, UserData.Jewel);
        for (var slot = 0; slot < damaged.Length; slot++)
            save[UserData.OwedKey + slot] = StoredValue.Of(damaged[slot]);
        // This slot holds a number instead of text, and is reported by its key in a different log
        // line from the damaged texts.
        save[UserData.OwedKey + damaged.Length] = StoredValue.Of(5);
        save[UserData.OwedKey + (damaged.Length + 1)] = StoredValue.Of("1|1|7|pay|with|bars");
        var read = OwedBook.Read(save);

        game.Restart(killed: true).TakeOwed();

        // Only the first three bars separate fields, so the source keeps its own. The row sits in
        // slot 7, behind six damaged texts and the number in slot 6, so reading must go on past
        // bad slots.
        Assert.Equal([new(damaged.Length + 1, Jewels with { Num = "7" }, 0, "pay|with|bars")], read);
        Assert.Equal(before + 7, UserData.Jewel);
        Assert.Equal(damaged, Enumerable.Range(0, damaged.Length).Select(UserData.GetOwed));
        Assert.Equal(damaged.Length, game.Machine.LogLines.Count(line => line.StartsWith("An owed reward is left unpaid")));
        Assert.Contains(game.Machine.LogLines, line => line.Contains($"\"{UserData.OwedKey}{damaged.Length}\" cannot be read"));
    }

    [Fact]
    public void The_stored_form_is_versioned_and_can_be_read_from_a_stopped_game()
    {
        using var game = TestGame.InLobby().Wait(1);
        QZ_Gain.Present([Jewels, new(RewardType.Equipment, "101")]);
        game.Frames(3);

        // Slots with empty text are left out. Equipment is written as type 6 with its id, 101, in
        // the place of the amount.
        Assert.Equal(["1|1|10|popup", "1|6|101|popup"], game.Save.Values
            .Where(pair => pair.Key.StartsWith(UserData.OwedKey) && pair.Value.Text.Length > 0).Select(pair => pair.Value.Text));
        Assert.Equal([Jewels, new(RewardType.Equipment, "101")], OwedBook.Read(game.Save.Values).Select(row => row.Reward));
    }
}
