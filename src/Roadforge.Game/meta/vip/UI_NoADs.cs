namespace Roadforge.Game;

/// <summary>The pitch for a pack that removes the adverts and adds some jewels. It only shows the pack.</summary>
public sealed class UI_NoADs : QZ_UIParent
{
    const float jewelNum = 100;

    public required SalesTalk talk;

    /// <summary>The two goods of the pack: no adverts, and the jewels.</summary>
    public required Node m_Item_Obj_0, m_Item_Obj_1;

    public required Text m_JewelNum_Text;

    public void Init()
    {
        m_JewelNum_Text.Value = jewelNum.ToText();
        Run(talk.IAnim(m_Item_Obj_0, m_Item_Obj_1));
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void OnClick_Return_Btn() => QZ_UIManager.CloseUI(Node);

    // There is no store to complete either purchase.
    public void OnClick_BuySuccess_0() { }

    public void OnClick_BuySuccess_1() { }

    protected override void Created() => talk.m_Return_Btn_Obj.OnClick(OnClick_Return_Btn);
}
