namespace Roadforge.Game;

// How rewards and times are shown, on any screen. Showing a reward grants nothing.
public sealed partial class QZ_Game
{
    const int GiftBoxIcon = 3;
    const int GearIcon = 6;

    public static string GetSecondTimeText(float time) => $"{(int)Math.Min(time, 60):D2}";

    public static string GetMinuteTimeText(float time) => QZ_Config.GetTimeText_Minute(Math.Min(time, 60 * 60));

    public static string GetHourTimeText(float time) => QZ_Config.GetTimeText_Hour(Math.Min(time, 60 * 60 * 60));

    public static int GetDifference_Seconds(string stamp) => QZ_Config.GetDifference_Seconds(stamp);

    /// <summary>In seconds, despite its name.</summary>
    public static int GetDifference_Days(string stamp) => GetDifference_Seconds(stamp);

    /// <summary>The first key whose running sum is above a roll, or -1.</summary>
    public static int GetEquipDicKey(int num, OrderedDictionary<int, int> runningSums)
    {
        foreach (var (key, sum) in runningSums)
        {
            if (sum > num)
                return key;
        }
        return -1;
    }

    /// <summary>Shows a reward's icon and amount; equipment shows its name instead. An unknown type changes nothing.</summary>
    /// <param name="num">A number, seconds or an equipment id, by the type.</param>
    public void OnShowAward(Image imgObj, Text textObj, RewardType type, string num)
    {
        if (!Enum.IsDefined(type))
            return;
        OnShowAward_Sprite(imgObj, type, num);
        textObj.Value = type == RewardType.Equipment ? AwardName(type, num) : $"+ {AwardAmount(type, num)}";
    }

    /// <summary>Shows a reward's icon, amount and name.</summary>
    public void OnShowAward_1(Image imgObj, Text textObj, Text nameObj, RewardType type, string num)
    {
        if (!Enum.IsDefined(type))
            return;
        OnShowAward_Sprite(imgObj, type, num);
        textObj.Value = $"+ {AwardAmount(type, num)}";
        nameObj.Value = AwardName(type, num);
    }

    public void OnShowAward_Sprite(Image imgObj, RewardType type, string num)
    {
        if (type == RewardType.Equipment)
            imgObj.Sprite = QZ_Config.LoadEquipSprite(num.ToInt());
        else if (Enum.IsDefined(type))
            imgObj.Sprite = m_Award_Sprites[AwardIcon(type)];
    }

    static int AwardIcon(RewardType type) => type switch
    {
        RewardType.EightGifts => GiftBoxIcon,
        RewardType.Gear => GearIcon,
        _ => (int)type,
    };

    static string AwardAmount(RewardType type, string num) => type switch
    {
        RewardType.OfflineEarnings or RewardType.SpeedUpTime or RewardType.AutoMergeTime => QZ_Config.OnTimeText(num.ToInt()),
        RewardType.FourGifts => "4",
        RewardType.EightGifts => "8",
        RewardType.Equipment => "1",
        _ => QZ_Config.OnNumConversions(num),
    };

    static string AwardName(RewardType type, string num) => QZ_Config.GetTxt(
        type == RewardType.Equipment ? QZ_Config.GetEquipData(num.ToInt())!.name : $"txt_gold_name_{AwardIcon(type)}");
}
