/*
 * Answers taps on the lobby's buttons, for the greater part by opening a screen. Created calls
 * WireButtons before Init, which ties the buttons to their handlers. A handler whose button has a
 * red dot puts it out and stores the seconds that SetDot returns, so that CountDownRedDots checks
 * again only when they have run out. The tutorial is tested inside the handlers that must refuse
 * it, not in the wiring. The drone-task button's visibility and the sliding away of the side
 * columns are handled here too.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

// The buttons that lead to other screens.
public sealed partial class QZ_Main
{
    public required Node m_ChangeCar_Btn_Obj;
    public required Node m_Setting_Btn_Obj;
    public required Node m_FisrtFlush_Btn_Obj;
    public required Node m_Rank_Btn_Obj;
    /// <summary>
    /// A TileButton carries the RedDot that SetDot switches and takes clicks through its Node,
    /// while the plain nodes above take them directly.
    /// </summary>
    public required TileButton m_UAVTask_Btn_Obj;
    public required TileButton m_Handbook_Btn_Obj;
    public required TileButton m_SignIn_Btn_Obj;
    public required TileButton m_Achieve_Btn_Obj;
    public required TileButton m_Tunetable_Btn_Obj;
    public required TileButton m_UAVGift_Btn_Obj;
    public required TileButton m_Upgrade_Btn_obj;
    public required TileButton m_OpenShop_Btn_Obj;

    /// <summary>The drone that the drone tasks award, on their button.</summary>
    public required Image m_UAVTask_Award_Img;

    public void OnClick_Handbook_Btn() => QZ_UIManager.OpenUI(UI_Handbook, UI_None);

    public void OnClick_FirstFlush_Btn() => QZ_UIManager.OpenUI(UI_FirstFlush, UI_None);

    public void OnClick_Setting_Btn() => OpenFromLobby(UI_Setting);

    public void OnClick_ChangeCar_Btn()
    {
        if (!IsTutorial)
            OpenFromLobby(UI_ChangeCar);
    }

    public void OnClick_UAVTask_Btn()
    {
        // The check comes back after 2 seconds, so the dot lights again if IsDrawUAVTask still
        // holds.
        redDotTime_UAVTask = SetDot(m_UAVTask_Btn_Obj, false, DroneTaskDotSeconds);
        QZ_UIManager.OpenUI(UI_UAVTask, UI_None);
    }

    public void OnClick_SteedUp_Btn()
    {
        OpenFromLobby(UI_SteedUp);
        LogOpening("Open_SteedUp");
    }

    public void OnClick_SignIn_Btn()
    {
        // Only the dot goes out. Its countdown runs on, so a player who leaves without signing in
        // sees it again after at most 10 seconds in the lobby.
        m_SignIn_Btn_Obj.RedDot.Hide();
        OpenFromLobby(UI_SignIn);
    }

    public void OnClick_Achieve_Btn()
    {
        // Despite its name this call only puts out the dot and restarts its 5-second countdown.
        OnClose_Achieve();
        OpenFromLobby(UI_Achieve);
    }

    public void OnClick_Tunetable_Btn()
    {
        redDotTime_Tunetable = SetDot(m_Tunetable_Btn_Obj, false, WheelDotSeconds);
        OpenFromLobby(UI_Tunetable);
    }

    public void OnClick_UAVGift_Btn()
    {
        if (!IsTutorial)
            OnOpenUAVGift();
    }

    /// <summary>
    /// Unlike OnClick_UAVGift_Btn this does not test for the tutorial, so that is left to the
    /// caller.
    /// </summary>
    public void OnOpenUAVGift()
    {
        // A visit keeps the dot off for 10 seconds, where the usual gap between checks is 4.
        redDotTime_UAVGift = SetDot(m_UAVGift_Btn_Obj, false, VisitedDotSeconds);
        OpenFromLobby(UI_UAVGift);
    }

    public void OnClick_Upgrade_Btn()
    {
        if (IsTutorial)
            return;
        redDotTime_Upgrade = SetDot(m_Upgrade_Btn_obj, false, VisitedDotSeconds);
        OpenFromLobby(UI_Upgrade);
    }

    public void OnClick_OpenShop_Btn()
    {
        if (IsTutorial)
            return;
        redDotTime_Shop = SetDot(m_OpenShop_Btn_Obj, false, ShopDotSeconds);
        Open<QZ_Shop>(UI_Shop).Init(QZ_Shop.EquipmentTab);
    }

    /// <summary>
    /// Unlike OnClick_OpenShop_Btn this also works in the tutorial and leaves the shop's dot and
    /// countdown alone.
    /// </summary>
    public void OnClick_OpenJewelShop()
    {
        Open<QZ_Shop>(UI_Shop).Init(QZ_Shop.JewelTab);
        LogOpening("Open_JewelShop");
    }

    public void OnClick_OpenGoldShop()
    {
        Open<QZ_Shop>(UI_Shop).Init(QZ_Shop.GoldTab);
        LogOpening("Open_GoldShop");
    }

    public void OnClick_VIP_Btn()
    {
        OpenFromLobby(UI_VIP);
        LogOpening("Open_VIP");
    }

    /// <summary>The game has no ranking, and its button stays hidden.</summary>
    public void OnClick_Rank_Btn() { }

    /// <summary>The car selection was left without a change, so the lobby stays as it is.</summary>
    public void OnClick_ChangeRetrun_Btn() { }

    /// <summary>The first-recharge button does not come back after a level.</summary>
    public void Show_FisrtFlush_True() { }

    /// <summary>Shows the drone-task button with this cycle's drone, as long as there is one to win.</summary>
    public void Show_UAVTask_True()
    {
        var config = QZ_Config.uavTaskConfig;
        var cycle = UserData.GetDrawNum(UserData.UAVTaskCycle);
        // Cycles count from 1. With an awardSum of 5, cycles 1 to 5 show the button until their
        // award is drawn, and cycles 0 and 6 hide it.
        var hasAward = cycle >= 1 && cycle <= config.awardSum && !UserData.UAVAwardIsDraw();
        m_UAVTask_Btn_Obj.Node.SetActive(hasAward);
        if (!hasAward)
            return;
        m_UAVTask_Award_Img.Sprite = QZ_Config.LoadEquipSprite(QZ_UAVTask.equipID);
    }

    public void OnRightUIAddLeftUI_TopMove() => MoveColumnsAside(1159);

    public void OnRightUIAddLeftUI_BottomMove() => MoveColumnsAside(1059);

    /// <summary>
    /// Both columns end 88.9 outside their edge of the screen: at a width of 1080, the left one
    /// goes to -88.9 and the right one to 1168.9, within a second.
    /// </summary>
    void MoveColumnsAside(float y)
    {
        const float Margin = 88.9f;
        m_LeftUI_Tra.TweenPosition(new(-Margin, y), 1).Eased(Ease.OutQuart);
        m_RightUI_Tra.TweenPosition(new(Screen.Width + Margin, y), 1).Eased(Ease.OutQuart);
    }

    /// <summary>
    /// Passes the lobby's own id as the screen of origin, where the direct calls to OpenUI pass
    /// UI_None.
    /// </summary>
    void OpenFromLobby(QZ_Config.UIs id) => QZ_UIManager.OpenUI(id, GetUiId());

    /// <summary>
    /// Runs once, from Created, when the required members are already set. A new button needs its
    /// line here, or its handler is not called by a tap.
    /// </summary>
    void WireButtons()
    {
        m_Handbook_Btn_Obj.Node.OnClick(OnClick_Handbook_Btn);
        m_ChangeCar_Btn_Obj.OnClick(OnClick_ChangeCar_Btn);
        m_StartGame_Btn_Obj.OnClick(OnClick_StartGame_Btn);
        m_ChallengeGame_Btn_Obj.Node.OnClick(OnClick_ChallengeGame_Btn);
        m_Setting_Btn_Obj.OnClick(OnClick_Setting_Btn);
        m_FisrtFlush_Btn_Obj.OnClick(OnClick_FirstFlush_Btn);
        m_UAVTask_Btn_Obj.Node.OnClick(OnClick_UAVTask_Btn);
        m_SpeedUp_Btn_Obj.OnClick(OnClick_SteedUp_Btn);
        m_SignIn_Btn_Obj.Node.OnClick(OnClick_SignIn_Btn);
        m_Achieve_Btn_Obj.Node.OnClick(OnClick_Achieve_Btn);
        m_Tunetable_Btn_Obj.Node.OnClick(OnClick_Tunetable_Btn);
        m_UAVGift_Btn_Obj.Node.OnClick(OnClick_UAVGift_Btn);
        m_Upgrade_Btn_obj.Node.OnClick(OnClick_Upgrade_Btn);
        m_OpenShop_Btn_Obj.Node.OnClick(OnClick_OpenShop_Btn);
        m_RecoverPower_Free_Btn_Obj.OnClick(OnClick_FreeBuyPower_Btn);
        m_RecoverPower_Jewel_Btn_Obj.Node.OnClick(OnClick_JewelBuyPower_Btn);
        m_RecoverChallengeCool_Free_Btn_Obj.OnClick(OnClick_FreeRecoverChallengeCool_Btn);
        m_RecoverChallengeCool_Jewel_Btn_Obj.Node.OnClick(OnClick_JewelRecoverChallengeCool_Btn);
        m_Rank_Btn_Obj.OnClick(OnClick_Rank_Btn);
    }
}
