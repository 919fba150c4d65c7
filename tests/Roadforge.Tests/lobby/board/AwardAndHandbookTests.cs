/*
 * Tests the award that follows the first merge to a new level, and the handbook where reached cars
 * are viewed and their goals paid. Most award tests merge two equal pieces by a drag, confirm the
 * new level and then choose how to take the award. The award has to be paid once whatever
 * interrupts it: a closed advert, a quit, a kill or a level already started. The handbook tests
 * also watch the driving field, because its car is borrowed for the preview and must be given
 * back.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

public class AwardAndHandbookTests
{
    /// <summary>
    /// Two pieces one level lower merge into the wanted level, so 3 starts from a board of 2 and 2.
    /// The tap on Confirm_Btn leads from the news of the level to the offer of its award.
    /// </summary>
    static HeadlessGame AtAwardOf(int level, GameSetup? setup = null) => TestGame.InLobby([level - 1, level - 1], setup: setup)
        .Drag("equip_Item_1", onto: "equip_Item_0").TapWhenReady("Confirm_Btn");

    [Theory]
    [InlineData("Draw_Btn", "10", "Draw")]
    [InlineData("DoubleDraw_Btn", "30", "DoubleDraw")]
    [InlineData("QZ_UnlockEquip_Award/Award/Close_Btn", "10", null)]
    public void A_new_level_changes_the_car_and_pays_its_award(string button, string jewels, string? logged)
    {
        // Closing the offer still pays the single award of 10, and the advert pays three times as
        // much. The log tells the ways apart: closing adds no event after Open.
        using var game = AtAwardOf(3);

        game.Tap(button).TapWhenReady("QZ_Gain/Confirm_Btn");

        Assert.Equal((103, jewels), (UserData.GetCurCarEquip(), UserData.GetJewel()));
        Assert.Equal(logged is null ? ["Open"] : ["Open", logged],
            game.Machine.Events.Where(line => line.Contains("UnlockNewLevel")).Select(line => line.Split('=')[1]));
    }

    [Fact]
    public void An_advert_closed_early_leaves_the_award_on_offer()
    {
        using var game = AtAwardOf(3);
        // The outcome has to be set before the tap that starts the advert.
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;

        game.Tap("DoubleDraw_Btn").Wait(2);

        Assert.Equal("0", UserData.GetJewel());
        Assert.True(game.CanTap("Draw_Btn"));
    }

    [Fact]
    public void A_tripled_equipment_award_is_the_same_equipment()
    {
        // For this award type the number is the level of the piece and not an amount. Tripling it
        // would give a piece of level 6 where one of level 2 is due.
        var table = TestGame.Setup.Files["Config/CompoundLevel"]
            .Replace("\"unlockAwardType\": 1, \"unlockAwardNum\": \"10\"", "\"unlockAwardType\": 6, \"unlockAwardNum\": \"2\"");
        using var game = AtAwardOf(3, TestGame.Setup.WithFile("Config/CompoundLevel", table));

        game.Tap("DoubleDraw_Btn").TapWhenReady("QZ_Gain/Confirm_Btn");

        Assert.Equal((1, 0), (UserData.GetEquip(2), UserData.GetEquip(6)));
    }

    [Fact]
    public void Automatic_merging_and_the_slots_of_a_new_level_wait_for_its_award()
    {
        // The two 7s make the new level 8. The two 1s could merge as well, but must lie still
        // until the award is taken, although automatic merging has plenty of time left.
        using var game = TestGame.InLobby(board: [7, 7, 1, 1]);
        UserData.AddAutomaticMode(100);

        game.Wait(5);
        Assert.Equal([8, 0, 1, 1], game.BoardLevels[..4]);
        Assert.False(game.Shows("equip_Item_8"));

        game.Tap("Confirm_Btn").Tap("Draw_Btn").Wait(2);
        Assert.Equal([8, 0, 2, 0], game.BoardLevels[..4]);
        Assert.Equal((true, false), (game.Shows("equip_Item_10"), game.Shows("equip_Item_11")));
    }

    /// <summary>Level 8 awards 50 gear, three times over by the advert, and opens slot 10.</summary>
    [Theory]
    [InlineData("merged", false)]
    [InlineData("merged", true)]
    [InlineData("presented", true)]
    [InlineData("offered", false)]
    [InlineData("offered", true)]
    [InlineData("advert earned", true)]
    public void A_new_levels_award_and_its_slot_are_there_at_the_next_start_once(string when, bool killed)
    {
        using var game = TestGame.InLobby(board: [7, 7]);
        var gear = UserData.Gear;
        game.Drag("equip_Item_1", onto: "equip_Item_0").Frames();
        // Each stage goes a step further than the one before: the drop alone, the award screen,
        // the offer, and an advert watched to its end with the pay check still due.
        if (when != "merged")
            game.WaitFor(UIs.UI_UnLockAward).Wait(0.3f);
        if (when is "offered" or "advert earned")
            game.TapWhenReady("Confirm_Btn");
        if (when == "advert earned")
            game.Tap("DoubleDraw_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);

        game.Restart(killed: killed).TakeOwed();

        // The award of 50 is due at every stage, and the earned advert makes it 150. Slot 10 must
        // be open in each case.
        var paid = (gear + (when == "advert earned" ? 150 : 50), true);
        Assert.Equal(paid, (UserData.Gear, UserData.IsUnlock_EquipCompound(10)));
        // A second start, this time always after a kill, must find nothing left to pay.
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal(paid, (UserData.Gear, UserData.IsUnlock_EquipCompound(10)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_award_waits_out_a_level_that_was_started_during_the_merge(bool isDueWhileDriving)
    {
        using var game = TestGame.InLobby(board: [2, 2]);

        // The award can fall due in two ways: in the middle of a drive, or from a merge whose
        // animation is still running when the start button is tapped. Both routes end on the pause
        // screen with the award held back.
        if (isDueWhileDriving)
        {
            game.StartLevel().Resume();
            QZ_EquipCompound.instance.Open_UnlockAward(3);
            game.Wait(0.6f).Release();
        }
        else
        {
            game.Drag("equip_Item_1", onto: "equip_Item_0").Tap("StartGame_Btn").WaitFor(UIs.UI_Pause);
        }
        Assert.False(QZ_UIManager.IsOpen(UIs.UI_UnLockAward));

        // These three calls take the player from the paused level back to the lobby, where the
        // waiting award must open within a second.
        QZ_UIManager.CloseUIByID(UIs.UI_Pause);
        QZ_Game.instance.OnStart();
        QZ_Main.instance.Init();
        game.WaitFor(UIs.UI_UnLockAward, 1);
    }

    [Fact]
    public void The_handbook_pays_each_reached_step_once()
    {
        using var game = TestGame.InLobby(board: [2], () => UserData.SetAchiveProgress(301, 15));

        game.Tap("Handbook_Btn").Tap("Car_Btn").Tap("DoubleDraw_Btn").TapWhenReady("QZ_Gain/Confirm_Btn");
        Assert.Equal(("15", UIs.UI_Handbook), (UserData.GetJewel(), game.CurrentScreen));
        Assert.Equal((true, false), (game.Shows("Taken"), game.Shows("Draw_Btn")));

        // Opened again, the details show the next step, 15 of 20. It is not reached, so Draw_Btn
        // must not mark it as taken; index 1 is the second step.
        game.Tap("Details/Close_Btn").Tap("Car_Btn").Tap("Draw_Btn");
        Assert.Equal(("15/20", false), (game.Read("Progress"), UserData.IsDrawAchive(301, 1)));
    }

    [Fact]
    public void Only_reached_cars_have_details_and_only_some_a_goal()
    {
        // A board whose best piece is 3 has reached the first three cars. Index 3 is therefore the
        // fourth car, which stays shut, and index 2 is the third, which opens but has no goal.
        using var game = TestGame.InLobby(board: [3]).Tap("Handbook_Btn").Frames();

        Assert.False(game.Tap(game.FindAll("Car_Btn")[3]).Shows("Details"));
        Assert.True(game.Tap(game.FindAll("Car_Btn")[2]).Shows("Details"));
        Assert.False(game.Shows("Goal"));
    }

    [Fact]
    public void The_preview_fires_after_a_rest_and_gives_the_car_back()
    {
        using var game = TestGame.InLobby(board: [3]).Tap("Handbook_Btn").Tap("Car_Btn");
        var field = QZ_Game.instance;

        // The first Car_Btn belongs to level 1, so that car stands on the field in place of the
        // player's level 3. It holds its fire for 1.9 seconds and must shoot within the next one.
        game.Wait(1.9f);
        Assert.Equal(MergeLevels.Sprite(1), field.Car_Obj!.Get<SpriteRenderer>().Sprite);
        Assert.Empty(field.m_PlayerButtle_Tra.Children);
        game.WaitUntil(() => field.m_PlayerButtle_Tra.ChildCount > 0, 1);

        game.Tap("Details/Close_Btn");
        Assert.Equal(MergeLevels.Sprite(3), field.Car_Obj!.Get<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void A_new_level_by_automatic_merge_ends_the_preview_with_the_handbook()
    {
        // The two 3s merge while the handbook is open. The preview must then end with the new car
        // of level 4 on the field, neither the previewed one nor the old level 3.
        using var game = TestGame.InLobby(board: [3, 3]).Tap("Handbook_Btn").Tap("Car_Btn");

        UserData.AddAutomaticMode(10);
        game.WaitFor(UIs.UI_UnLockAward).Wait(1);

        Assert.False(QZ_UIManager.IsOpen(UIs.UI_Handbook));
        Assert.False(QZ_Game.instance.m_Camera_Obj_2.IsActive);
        Assert.Equal(MergeLevels.Sprite(4), QZ_Game.instance.Car_Obj!.Get<SpriteRenderer>().Sprite);
    }
}
