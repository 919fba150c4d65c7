namespace Roadforge.Game;

/// <summary>The overlay on which a drone box bursts open. Its screen wires the close button, and hides it from there.</summary>
public sealed class DroneBoxShow : Component
{
    public required Node m_UAV_Gift_Anim_Obj;
    public required Node m_Open_Anim_Obj;
    public required Node m_OpenGift_UAV_Item_Obj;
    public required Image m_UAV_Img;
    public required Text m_UAV_Name_Text;
    public required Node m_Close_Gift_Btn_Obj;

    /// <summary>Grants the drone of a row of the gift table at once, and reveals it.</summary>
    public void Open(int row)
    {
        DroneBox.Open(row).ShowOn(m_UAV_Img, m_UAV_Name_Text);
        Close();
        Node.Show();
        Run(IOnOpen_UAVGift());
    }

    public void Close()
    {
        Node.Hide();
        m_Open_Anim_Obj.Hide();
        m_OpenGift_UAV_Item_Obj.Hide();
        m_Close_Gift_Btn_Obj.Hide();
    }

    async Routine IOnOpen_UAVGift()
    {
        m_UAV_Gift_Anim_Obj.Show();
        await Wait.Seconds(0.5f);
        m_Open_Anim_Obj.Show();
        await Wait.Seconds(0.5f);
        m_UAV_Gift_Anim_Obj.Hide();
        m_Open_Anim_Obj.Hide();
        m_OpenGift_UAV_Item_Obj.Show();
        await Wait.Seconds(0.2f);
        m_Close_Gift_Btn_Obj.Show();
    }
}
