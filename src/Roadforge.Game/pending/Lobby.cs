/*
 * Fronts the player's purse for the lobby: the gold and jewel calls and OnUsePower go straight to
 * UserData. The spending calls pass UserData's bool back, so the caller must look at it before
 * handing anything over. The remaining methods do nothing, and OnOpenFunction answers false.
 */
namespace Roadforge.Game;

public sealed partial class QZ_Main : QZ_UIParent
{
    /// <summary>
    /// Made when the type is initialised, so it is not null even before a lobby screen has been
    /// laid out.
    /// </summary>
    public static QZ_Main instance = new();

    public bool isMain = true, isStart;
    public int steepUp_double = 1;
    public Node m_Gold_Obj = new("Gold"), m_Jewel_Obj = new("Jewel");

    public void Init() { }
    public bool OnUseGold(double n) => UserData.SubGold(n);
    public bool OnUseJewel(double n) => UserData.SubJewel(n);
    public void OnAddGold(double n) => UserData.AddGold(n);
    public bool OnUsePower(int n) => UserData.SubPower(n);
    public void OnAddPower(int n, int type) { }
    public void OnAddPowerAnim(Vector2 position, int addnum) { }
    public void OnShowRecoverPower_UI() { }
    public void OnReturnMain_ChallengeGame() { }
    public void OnEveryDayFirstGame() { }
    public void OnEveryReturnMain() { }
    public bool OnOpenFunction() => false;
    public void OnVIP_EveryDay() { }
    public void OnChangeCar(int id) { }
    public void OnOpenUAVGift() { }
    public void OnShowRedDot_SignIn() { }
    public void OnShowRedDot_Achieve() { }
    public void Show_UAVTask_True() { }
}

public sealed class QZ_OffLine : QZ_UIParent
{
    public void AddOffLineInit(int _time, bool _isDouble, int _type) { }
}
