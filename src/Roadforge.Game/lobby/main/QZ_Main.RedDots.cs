namespace Roadforge.Game;

// Each dot has a countdown to its next check, since the checks walk whole tables.
public sealed partial class QZ_Main
{
    const float SignInDotSeconds = 10;
    const float AchieveDotSeconds = 5;
    const float HandbookDotSeconds = 5;
    const float WheelDotSeconds = 5;
    const float DronesDotSeconds = 4;
    const float UpgradeDotSeconds = 4;
    const float ShopDotSeconds = 2;
    const float DroneTaskDotSeconds = 2;

    /// <summary>How long the drone and upgrade dots stay off after a visit.</summary>
    const float VisitedDotSeconds = 10;

    /// <summary>The merge level from which the shop has a free piece.</summary>
    const int FreeBuyLevel = 4;

    float redDotTime_SignIn;
    float redDotTime_Achieve;
    float redDotTime_Handbook;
    float redDotTime_Tunetable;
    float redDotTime_UAVGift;
    float redDotTime_Upgrade;
    float redDotTime_Shop;
    float redDotTime_UAVTask;

    static bool IsFreeBuyReady => QZ_Config.SecondsSince(Stamps.FreeBuy) >= StaticData.freeBuyCoolTime;

    public void OnShowRedDot_SignIn() => redDotTime_SignIn = SetDot(m_SignIn_Btn_Obj, !UserData.IsSign(), SignInDotSeconds);

    public void OnShowRedDot_Achieve() =>
        redDotTime_Achieve = SetDot(m_Achieve_Btn_Obj, QZ_Config.IsDrawAchieve(), AchieveDotSeconds);

    public void OnClose_Achieve() => redDotTime_Achieve = SetDot(m_Achieve_Btn_Obj, false, AchieveDotSeconds);

    /// <summary>A countdown that has run out stays off until it is set again.</summary>
    static bool RunsOut(ref float countdown) => countdown >= 0 && (countdown -= Time.StepSeconds) <= 0;

    /// <returns>The seconds until the next check.</returns>
    static float SetDot(TileButton button, bool isShown, float seconds)
    {
        button.RedDot.SetActive(isShown);
        return seconds;
    }

    void CountDownRedDots()
    {
        if (!UserData.IsSign() && RunsOut(ref redDotTime_SignIn))
            OnShowRedDot_SignIn();
        if (RunsOut(ref redDotTime_Achieve))
            OnShowRedDot_Achieve();
        if (RunsOut(ref redDotTime_Handbook))
            redDotTime_Handbook = SetDot(m_Handbook_Btn_Obj, QZ_Config.IsDrawAchieve_Handbook(), HandbookDotSeconds);
        if (RunsOut(ref redDotTime_Tunetable))
            redDotTime_Tunetable = SetDot(m_Tunetable_Btn_Obj, UserData.IsTunetableLotto() || IsWheelRefilled, WheelDotSeconds);
        if (RunsOut(ref redDotTime_UAVGift))
            redDotTime_UAVGift = SetDot(m_UAVGift_Btn_Obj, QZ_Config.IsUAVGift(), DronesDotSeconds);
        if (RunsOut(ref redDotTime_Upgrade))
            redDotTime_Upgrade = SetDot(m_Upgrade_Btn_obj, QZ_Config.IsUpgrade(), UpgradeDotSeconds);
        if (RunsOut(ref redDotTime_Shop) && UserData.GetEquipCompoundLevel() >= FreeBuyLevel)
            redDotTime_Shop = SetDot(m_OpenShop_Btn_Obj, IsFreeBuyReady, ShopDotSeconds);
        if (RunsOut(ref redDotTime_UAVTask))
            redDotTime_UAVTask = SetDot(m_UAVTask_Btn_Obj, QZ_Config.IsDrawUAVTask(), DroneTaskDotSeconds);
    }
}
