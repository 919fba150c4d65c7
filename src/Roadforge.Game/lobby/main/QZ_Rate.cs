/*
 * Offers two ways out of a rating request. Returning just closes the window; agreeing opens the
 * rating page, records the press, closes the window, marks the player as having rated and opens
 * the gain screen with the gifts.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

/// <summary>Asks for a rating and thanks with gift boxes.</summary>
public sealed class QZ_Rate : QZ_UIParent
{
    public required Node m_Retrun_Btn_Obj;
    public required Node m_Evaluate_Btn_Obj;

    public void OnClick_Retrun_Btn() => QZ_UIManager.CloseUI(Node);

    public void OnClick_Evaluate_Btn()
    {
        // Read before SetIsRate sets the mark below; the other order would keep the page from
        // opening.
        if (!UserData.IsRate())
            World.Current.Host.Device.OpenPage(StaticData.rateUrl);
        StatisticData.OnStatistic_OnClick("GoRate");
        QZ_UIManager.CloseUI(Node);
        UserData.SetIsRate(1);
        QZ_UIManager.OpenUI<QZ_Gain>(UI_Gain, UI_None).Init(RewardType.FourGifts, "1");
    }

    protected override void Created()
    {
        m_Retrun_Btn_Obj.OnClick(OnClick_Retrun_Btn);
        m_Evaluate_Btn_Obj.OnClick(OnClick_Evaluate_Btn);
    }
}
