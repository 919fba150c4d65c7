using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The drone gift box, which the drone screen and the won screen both sell for gear.</summary>
public static class DroneBox
{
    /// <summary>The pick's result when no drone can come out of the box.</summary>
    public const int NoRow = -1;

    public const int MostCopies = 10;

    public static bool IsAffordable => UserData.Gear >= StaticData.buyUAVGiftPrice;

    /// <summary>Draws the index of the next box's row. The first box is fixed, and the second holds another drone.</summary>
    public static int Pick()
    {
        var opened = UserData.GetOpenUAVGiftNum();
        var first = uavGiftConfig.firstOpenGiftId;
        return opened == 0 ? first : WeightedPick.Draw(uavGiftConfig.giftDatas, row =>
            (opened == 1 && row.id == first) || UserData.GetEquip(row.equipid) >= MostCopies ? 0 : row.odd);
    }

    /// <summary>
    /// Takes the gear for a box and picks its row, which the caller then opens. When gear is short or no drone is left,
    /// it takes nothing and tells the player.
    /// </summary>
    public static bool TryBuy(out int row)
    {
        row = Pick();
        if (row == NoRow)
        {
            QZ_Gain_3.Show(Toast.NoDroneLeft);
            return false;
        }
        if (UserData.SubGear(StaticData.buyUAVGiftPrice))
            return true;
        QZ_PromptFreeBuy.Open(RewardType.Gear);
        return false;
    }

    /// <summary>Counts a box as opened and grants a copy of its row's drone.</summary>
    public static Reward Open(int row)
    {
        var drone = new Reward(RewardType.Equipment, uavGiftConfig.giftDatas[row].equipid);
        StatisticData.OnStatistic_Event("UAVGift", "Open_UAVGift");
        UserData.AddOpenUAVGiftNum();
        drone.Grant();
        return drone;
    }
}
