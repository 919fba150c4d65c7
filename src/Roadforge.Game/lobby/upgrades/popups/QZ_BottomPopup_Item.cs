/*
 * Shows one drone of the list and answers taps on it. Init, called whenever the list is filled,
 * sets the picture and the lock for the drone's id. A tap on an owned drone passes it to the
 * popup's Pick; on another it opens a note on how to get it.
 */
namespace Roadforge.Game;

/// <summary>A drone in the list of the drone popup.</summary>
public sealed class QZ_BottomPopup_Item : Component
{
    public required Node? m_Parent_Obj;
    public required Image m_Body_Img_Obj;
    public required Node m_Shade_Img_Obj;
    public required Node m_Lock_Img_Obj;

    /// <summary>The note that says how the drone is won.</summary>
    public required Node m_Info_Img_Obj;

    public required Text m_Info_Text;

    public int id;
    public int equipId;

    bool IsOwned => UserData.IsHasEquip(equipId);

    public void Init(int id, int equipId)
    {
        (this.id, this.equipId) = (id, equipId);
        m_Body_Img_Obj.Sprite = QZ_Config.LoadEquipSprite(equipId);
        m_Shade_Img_Obj.SetActive(!IsOwned);
        m_Lock_Img_Obj.SetActive(!IsOwned);
        // Closes a note left open from an earlier showing of the list.
        m_Info_Img_Obj.Hide();
    }

    public void OnClick_Body_Btn()
    {
        if (m_Parent_Obj is null)
            return;
        if (IsOwned)
        {
            m_Parent_Obj.Get<QZ_BottomPopup_2>().Pick(Node, equipId);
            return;
        }
        var level = QZ_Config.GetUAYGetLevel(equipId);
        // Level 0 stands for a drone that no level gives yet; otherwise the number replaces %n.
        m_Info_Text.Value = level == 0
            ? QZ_Config.GetTxt("txt_popup_drone_soon")
            : QZ_Config.GetTxt("txt_popup_drone_level").Replace("%n", $"{level}");
        m_Info_Img_Obj.Show();
    }

    /// <summary>The shade swallows the tap.</summary>
    public void OnClick_Shade_Btn() { }

    protected override void Created()
    {
        Node.OnClick(OnClick_Body_Btn);
        m_Shade_Img_Obj.OnClick(OnClick_Shade_Btn);
    }
}
