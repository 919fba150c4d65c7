/*
 * Shows one day's reward in a cell, along with its state: waiting, taken or today's. Init sets the
 * reward and resets the state; QZ_SignIn then calls OnIsShowReceive and, for the cell to be
 * signed, OnShowToday after it.
 */
namespace Roadforge.Game;

/// <summary>One day of the sign-in week.</summary>
public sealed class QZ_SignIn_Item : Component
{
    public required Image m_Gold_Img_Obj;
    public required Image m_Equip_Img_Obj;
    public required Text m_Num_Text_Obj;
    public required Node m_Already_Text_Obj;
    public required Image m_Today_Info_Img;
    public required Node m_Today_Text_Obj;

    /// <summary>The reward of a day, from 1 to 7, in a week; the weeks go round the day's columns.</summary>
    public static Reward RewardOf(int day, int week)
    {
        // The day must have a record in the table; a null one fails on the next line.
        var record = QZ_Config.GetSignInItem(day)!;
        // With three columns, weeks 0 to 4 read columns 0, 1, 2, 0, 1. The num array needs an
        // entry for each column of itemType.
        var column = week % record.itemType.Length;
        return new(record.itemType[column], record.num[column]);
    }

    public void Init(int _id, int _week)
    {
        var reward = RewardOf(_id, _week);
        var isEquipment = reward.Type == RewardType.Equipment;
        m_Gold_Img_Obj.Node.SetActive(!isEquipment);
        m_Equip_Img_Obj.Node.SetActive(isEquipment);
        reward.ShowOn(isEquipment ? m_Equip_Img_Obj : m_Gold_Img_Obj, m_Num_Text_Obj);
        OnIsShowReceive(false);
    }

    public void OnIsShowReceive(bool isShow)
    {
        m_Already_Text_Obj.SetActive(isShow);
        m_Today_Info_Img.Sprite = QZ_Game.instance.ClaimSprite(!isShow);
        m_Today_Info_Img.Node.Hide();
        m_Today_Text_Obj.Hide();
    }

    public void OnShowToday()
    {
        m_Already_Text_Obj.Hide();
        m_Today_Info_Img.Node.Show();
        m_Today_Text_Obj.Show();
    }
}
