/*
 * Prompts the player to go to the upgrades or to a shop tab. Init stores the target type, hides
 * everything and starts IAnim, which brings in the dialogue, then the bubble, then the text and
 * both buttons, half a second in all. Either button closes the window, and the go-to button then
 * opens the target.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The go-to prompt: the mechanic suggests the upgrades or a tab of the shop.</summary>
public sealed class QZ_Gain_2 : QZ_UIParent
{
    // The two shop types are also the numbers of their tabs.
    const int Upgrades = 0;

    const int FirstInfoNumber = 3;

    public static QZ_Gain_2 instance = null!;

    public required Node m_Dialogue_Obj;
    public required Node m_Bubble_Obj;
    public required Node m_Speaker_Obj;
    public required Text m_Info_Text_Obj;
    public required Node m_Goto_Btn_Obj;
    public required Node m_Cancel_Btn_Obj;

    int type;

    public void Init(int _type)
    {
        m_Dialogue_Obj.Hide();
        m_Bubble_Obj.Hide();
        m_Speaker_Obj.Hide();
        ShowChoice(false);
        type = _type;
        // Upgrades, being 0, reads "txt_gain_info_3"; a shop tab reads 3 plus its number. Another
        // type keeps the previous text, and its go-to button only closes the window.
        if (type is Upgrades or QZ_Shop.JewelTab or QZ_Shop.GoldTab)
            m_Info_Text_Obj.Value = GetLines("txt_gain_info_" + (FirstInfoNumber + type));
        Run(IAnim());
    }

    public void OnClick_Goto_Btn()
    {
        OnClick_Close_Btn();
        if (type == Upgrades)
            QZ_UIManager.OpenUI(UIs.UI_Upgrade, UIs.UI_None);
        else if (type is QZ_Shop.JewelTab or QZ_Shop.GoldTab)
            QZ_UIManager.OpenUI<QZ_Shop>(UIs.UI_Shop, UIs.UI_None).Init(type);
    }

    public void OnClick_Cancel_Btn() => OnClick_Close_Btn();

    public void OnClick_Close_Btn() => QZ_UIManager.CloseUI(Node);

    protected override void Created()
    {
        instance = this;
        m_Goto_Btn_Obj.OnClick(OnClick_Goto_Btn);
        m_Cancel_Btn_Obj.OnClick(OnClick_Cancel_Btn);
    }

    async Routine IAnim()
    {
        await Wait.Seconds(0.05f);
        m_Dialogue_Obj.Show();
        m_Speaker_Obj.Show();
        await Wait.Seconds(0.2f);
        m_Bubble_Obj.Show();
        await Wait.Seconds(0.25f);
        ShowChoice(true);
    }

    /// <summary>
    /// Text and buttons switch together, so no choice can be clicked before its text is shown.
    /// </summary>
    void ShowChoice(bool isShown)
    {
        m_Info_Text_Obj.Node.SetActive(isShown);
        m_Cancel_Btn_Obj.SetActive(isShown);
        m_Goto_Btn_Obj.SetActive(isShown);
    }
}
