namespace Roadforge.Game;

// Gold and jewels: every screen spends through here, so that a short balance always leads to the same offer.
public sealed partial class QZ_Main
{
    public required Node m_Gold_Obj;
    public required Readout m_Gold_Text;
    public required Node m_Jewel_Obj;
    public required Readout m_Jewel_Text;

    /// <summary>The look of a price that cannot be paid.</summary>
    public required Sprite m_Btn_Sprite_1;

    /// <summary>The look of a price that can be paid.</summary>
    public required Sprite m_Btn_Sprite_2;

    /// <summary>The colour of an upgrade's texts below its maximum, then at it.</summary>
    public required Color[] m_Text_Colors;

    public bool OnUseGold(double n) => Settle(UserData.SubGold(n), m_Gold_Obj, RewardType.Gold);

    public bool OnUseJewel(double n) => Settle(UserData.SubJewel(n), m_Jewel_Obj, RewardType.Jewel);

    /// <summary>Adding 0 refreshes the counter and still plays its pulse.</summary>
    public void OnAddGold(double n)
    {
        UserData.AddGold(n);
        QZ_Game.instance.PulseCounter(m_Gold_Obj);
        ShowBalances();
    }

    public void OnAddJewel(double n)
    {
        UserData.AddJewel(n);
        ShowBalances();
    }

    bool Settle(bool isPaid, Node counter, RewardType currency)
    {
        if (isPaid)
        {
            ShowBalances();
            QZ_Game.instance.PulseCounter(counter);
        }
        else if (!IsTutorial)
        {
            QZ_PromptFreeBuy.Open(currency);
        }
        return isPaid;
    }

    void ShowBalances()
    {
        m_Gold_Text.Show(UserData.Gold);
        m_Jewel_Text.Show(UserData.Jewel);
    }
}
