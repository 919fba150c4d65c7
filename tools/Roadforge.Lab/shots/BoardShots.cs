/*
 * Photographs the merge board, the award for a new best car and the handbook. All three parts play
 * on in one game, so their order matters: the award needs the two 7s that the board part leaves
 * alone, and each part must close its windows for the next.
 */
namespace Roadforge.Lab;

public sealed class BoardShots : ShotSet
{
    protected override void Take()
    {
        var game = InLobby(() =>
        {
            // Slots count from 0, so 3 and 5 are empty and get the gifts. The 5s in slots 8 and 2
            // merge into a 6, and later the 7s in slots 7 and 0 into an 8.
            HeadlessGame.StoreBoard(7, 5, 5, 0, 3, 0, 4, 7, 5);
            UserData.SetAchiveProgress(QZ_Config.GetAchieveData(AchieveData.Achievement, TaskType.Car(5))!.id, 25);
            UserData.SetAchiveProgress(QZ_Config.GetAchieveData(AchieveData.Achievement, TaskType.Car(6))!.id, 3);
        });
        TakeBoard(game);
        TakeAward(game);
        TakeHandbook(game);
    }

    void TakeBoard(HeadlessGame game)
    {
        QZ_EquipCompound.instance.Slot(3).OnCreateGift("1", GiftKind.Free);
        QZ_EquipCompound.instance.Slot(5).OnCreateGift("2", GiftKind.Bought);
        game.Wait(1);
        Snap("board");
        game.WaitUntil(() => game.Shows("Income/Income")).Wait(0.25f);
        Snap("board_income");

        // The pointer stays pressed through the next picture and is released only over slot 2,
        // which starts the merge.
        game.Wait(1).Press(game.Find("equip_Item_8").Position).MoveTo(game.Find("equip_Item_5").Position + new Vector2(-90, -70));
        game.Wait(0.4f);
        Snap("board_dragging");
        game.MoveTo(game.Find("equip_Item_2").Position).Release().Wait(0.3f);
        Snap("board_merging");
        game.Wait(0.3f);
        Snap("board_merged");

        game.Wait(1).Tap("equip_Item_12").Wait(0.5f);
        Snap("board_unlock");
        game.Tap("Unlock_Compound/Close_Btn");
    }

    void TakeAward(HeadlessGame game)
    {
        game.Drag("equip_Item_7", onto: "equip_Item_0").Wait(0.8f);
        Snap("board_award_merging");
        game.Wait(1);
        Snap("board_award_car");
        game.Tap("Confirm_Btn").Wait(0.5f);
        Snap("board_award_choice");
        game.Tap("Draw_Btn").TapWhenReady("QZ_Gain/Confirm_Btn").Wait(1.5f);
    }

    void TakeHandbook(HeadlessGame game)
    {
        game.Tap("Handbook_Btn").Wait(0.5f);
        Snap("board_handbook");
        // The index counts from 0, so this is the fifth button, and the one tapped after closing
        // the details is the eighth.
        game.Tap(game.FindAll("Car_Btn")[4]).Wait(3);
        Snap("board_handbook_details");
        game.Tap("Details/Close_Btn").Tap(game.FindAll("Car_Btn")[7]).Wait(6.5f);
        Snap("board_handbook_details_intensified");
    }
}
