/*
 * Spends, restores and sells the power that levels cost. UserData holds the count, and ShowPower
 * copies it to m_Power_Num and the counter. Every addition here passes through OnAddPower, which
 * then lets IsShowRecoverPower hide the countdown, start it or add what the waiting has earned.
 * QZ_RecoverPower calls back into OnAddPower when its countdown runs out.
 */
namespace Roadforge.Game;

// Power: one point for each level, back with time or for jewels or an advert.
public sealed partial class QZ_Main
{
    const int UncappedPower = 1;

    public required Node m_Power_Obj;
    public required Text m_Power_Text;
    public required QZ_RecoverPower m_RecoverPower_Obj;
    public required QZ_RecoverPower_UI m_RecoverPower_UI_Obj;
    public required Node m_RecoverPower_Free_Btn_Obj;
    public required PriceButton m_RecoverPower_Jewel_Btn_Obj;

    int m_Power_Num;

    public bool OnUsePower(int n)
    {
        // The wait starts when a full counter is first drawn on; below the maximum the stamp is
        // left alone, so a wait under way is not restarted. This must precede SubPower, which
        // changes the count.
        if (UserData.GetPower() == StaticData.maxPower)
            UserData.SetTodayTime(Stamps.Power);
        if (!UserData.SubPower(n))
            return false;
        ShowPower();
        return true;
    }

    /// <param name="type"><see cref="UserData.CappedPower"/> or <see cref="UncappedPower"/>.</param>
    public void OnAddPower(int n, int type)
    {
        UserData.AddPower(n, type);
        // Must run before the next call, which decides by the m_Power_Num refreshed here.
        ShowPower();
        IsShowRecoverPower();
    }

    public void OnAddPowerAnim(Vector2 position, int addnum) => FlyPower($"+{addnum}", position, m_Power_Obj.Position);

    public void OnShowRecoverPower_UI()
    {
        m_RecoverPower_UI_Obj.Node.Show();
        m_RecoverPower_UI_Obj.Amount.Value = $"+{StaticData.maxPower}";
        m_RecoverPower_Jewel_Btn_Obj.Price.Value = $"{StaticData.buyPowerJewelPrice}";
    }

    public void OnClick_Open_RecoverPower_UI()
    {
        QZ_Music.instance.OnPlay_UI_Click();
        OnShowRecoverPower_UI();
    }

    public void OnClick_Close_RecoverPower_UI()
    {
        QZ_Music.instance.OnPlay_UI_Click();
        OnCloseRecoverPower_UI();
    }

    public void OnClick_FreeBuyPower_Btn() => GameAdvert.instance.ShowRequestRewardBasedVideo("AddPower", OnBuyPower);

    public void OnClick_JewelBuyPower_Btn()
    {
        // A refused payment adds nothing and closes the window as well.
        if (OnUseJewel(StaticData.buyPowerJewelPrice))
            OnBuyPower();
        else
            OnCloseRecoverPower_UI();
    }

    /// <summary>
    /// Only checks the count, and opens the offer when it is empty; OnUsePower does the spending.
    /// </summary>
    bool HasPowerOrOffersIt()
    {
        if (UserData.GetPower() > 0)
            return true;
        OnShowRecoverPower_UI();
        return false;
    }

    void OnBuyPower()
    {
        OnAddPowerAnim(m_RecoverPower_UI_Obj.Source.Position, StaticData.buyPower);
        OnAddPower(StaticData.buyPower, StaticData.buyPowerType);
        OnCloseRecoverPower_UI();
    }

    void OnCloseRecoverPower_UI() => m_RecoverPower_UI_Obj.Node.Hide();

    void ShowPower()
    {
        m_Power_Num = UserData.GetPower();
        m_Power_Text.Value = $"{m_Power_Num}/{StaticData.maxPower}";
    }

    // The stamp stays where it is, so once the wait is over each addition leads to the next until the counter is full.
    void IsShowRecoverPower()
    {
        if (m_Power_Num >= StaticData.maxPower)
        {
            m_RecoverPower_Obj.Node.Hide();
            return;
        }
        float elapsed = QZ_Config.SecondsSince(Stamps.Power);
        if (elapsed > StaticData.powerTime)
        {
            // The cast drops the unfinished wait: 2.5 waits add 2 points. The test above ensures
            // at least 1, without which this method and OnAddPower would call each other without
            // end.
            OnAddPower((int)(elapsed / StaticData.powerTime), UserData.CappedPower);
            return;
        }
        m_RecoverPower_Obj.Node.Show();
        m_RecoverPower_Obj.OnShowTimeText(StaticData.powerTime - elapsed);
    }

    void FlyPower(string label, Vector2 start, Vector2 end)
    {
        // The flight is parented beside the lobby, not inside it, so this node needs a parent.
        var screens = Node.Parent!;
        var icon = QZ_Game.instance.m_UsePower_Anim_Obj.Instantiate(screens);
        icon[0].Get<Text>().Value = label;
        icon.Get<QZ_AddItem_Anim>().OnAnimInit(start, end, screens);
    }
}
