/*
 * Pays one sign-in reward a day and shows the week it belongs to. Progress lives in the stored
 * sign index: divided by seven it gives the week, and the remainder gives the next cell to sign.
 * Enabled chooses between the week page and the page for tomorrow, and fills the chosen one.
 * Signing raises the index, opens the reward popup, and then either opens the screen again for
 * tomorrow's page or closes it.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The daily sign-in: a week of rewards, or tomorrow's reward on the day of the very first sign-in.</summary>
public sealed class QZ_SignIn : QZ_UIParent
{
    public const int DaysPerWeek = 7;

    public static QZ_SignIn instance = null!;

    public required Node m_Panel_Obj_1;
    public required IReadOnlyList<QZ_SignIn_Item> m_SignIn_List_Obj;
    public required Node m_SignIn_Btn_Obj;
    public required Node m_SignedIn_Text_Obj;
    public required Node m_Close_Btn_Obj;
    public required Node m_Panel_Obj_2;
    public required Image m_Tomorrow_Img;
    public required Text m_Tomorrow_Text;
    public required Node m_Confirm_Btn_Obj;

    static int signInWeek => UserData.GetSignIndex() / DaysPerWeek;

    /// <summary>The cell of the next day to sign.</summary>
    static int signInNum => UserData.GetSignIndex() % DaysPerWeek;

    static Reward NextReward => QZ_SignIn_Item.RewardOf(signInNum + 1, signInWeek);

    /// <summary>
    /// The index alone would not do: on the second day it is still 1 until the player signs, and
    /// the week page is needed then.
    /// </summary>
    static bool IsVeryFirstDay => UserData.IsSign() && UserData.GetSignIndex() == 1;

    public void OnClick_SignIn_Btn()
    {
        QZ_Music.instance.OnPlay_UI_Click();
        if (!UserData.IsSign())
        {
            // Read before the index moves, because NextReward is computed from it; after
            // AddSignIndex it would be the following day's reward.
            var reward = NextReward.InGold;
            UserData.AddSignIndex();
            OnOpenGain(reward);
            OnShowIsReceive();
        }

        if (IsVeryFirstDay)
            QZ_UIManager.OpenUI(UIs.UI_SignIn, UIs.UI_None);
        else
            OnCloseUI();
    }

    /// <summary>Closing takes today's reward too.</summary>
    public void OnClick_Close_Btn() => OnClick_SignIn_Btn();

    public void OnClick_Confirm_Btn() => OnCloseUI();

    public void OnCloseUI()
    {
        QZ_UIManager.CloseUI(Node);
        QZ_Main.instance.OnShowRedDot_SignIn();
    }

    protected override void Created()
    {
        instance = this;
        m_Close_Btn_Obj.OnClick(OnClick_Close_Btn);
        m_SignIn_Btn_Obj.OnClick(OnClick_SignIn_Btn);
        m_Confirm_Btn_Obj.OnClick(OnClick_Confirm_Btn);
    }

    protected override void Enabled()
    {
        m_Panel_Obj_1.SetActive(!IsVeryFirstDay);
        m_Panel_Obj_2.SetActive(IsVeryFirstDay);
        if (IsVeryFirstDay)
        {
            NextReward.ShowOn(m_Tomorrow_Img, m_Tomorrow_Text);
            return;
        }
        // Init clears a cell's taken mark, so it must run before OnShowIsReceive sets the marks.
        for (var k = 0; k < m_SignIn_List_Obj.Count; k++)
            m_SignIn_List_Obj[k].Init(k + 1, signInWeek);
        OnShowIsReceive();
    }

    /// <summary>The popup's confirm also lets the daily chain go on.</summary>
    void OnOpenGain(Reward reward)
    {
        reward.LogEarned("SignIn");
        reward.Present(GetUiId());
    }

    void OnShowIsReceive()
    {
        var isTaken = UserData.IsSign();
        m_SignedIn_Text_Obj.SetActive(isTaken);
        m_SignIn_Btn_Obj.SetActive(!isTaken);
        for (var k = 0; k < m_SignIn_List_Obj.Count; k++)
            m_SignIn_List_Obj[k].OnIsShowReceive(k < signInNum);
        // Comes after the loop, which hides today's frame and tag. With an unsigned index of 9,
        // cells 0 and 1 are marked taken and cell 2 is lit.
        if (!isTaken)
            m_SignIn_List_Obj[signInNum].OnShowToday();
    }
}
