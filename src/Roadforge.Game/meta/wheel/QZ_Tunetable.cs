/*
 * Handles the wheel screen's buttons, prices and refill clock, while the class's other part turns
 * the disc and holds the prize. A free or jewel spin is paid for and goes straight to OnLotto,
 * which draws the winner; an advert spin is paid for and drawn in TakeAdvertSpin, and OnLotto then
 * only turns the disc to it. OnShowBtn reads the saved state anew and sets the buttons, the count
 * and the clock, so it has to follow each change of that state. Frame runs the clock down, and
 * OnShowAwardInfo_Text refills the spins when it passes zero.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The lucky wheel: one free spin a day, a refilling count of advert spins, and spins for jewels.</summary>
public sealed partial class QZ_Tunetable : QZ_UIParent
{
    const int AdvertSpin = 0;
    const int JewelSpin = 1;

    static readonly NumberForm RefillForm = NumberForms.Before(NumberForms.Hours, "txt_tunetable_info_1", between: "  ");

    public static QZ_Tunetable instance = null!;

    public required Node m_Retrun_Btn_Obj;
    public required Node m_Tunetable_Obj;
    public required Node m_Award_List_Obj;
    public required IReadOnlyList<QZ_TunetableItem> m_Items;
    public required Text m_AwardNum_Text_Obj;
    public required Node m_FreeLotto_Btn_Obj_1;
    public required Node m_JewelLotto_Btn_Obj;
    public required Text m_JewelPrice_Text;
    public required Node m_FreeLotto_Btn_Obj_2;
    public required Node m_AwardInfo_Text_Obj;
    public required Text m_Refill_Text;

    /// <summary>Covers the buttons while the wheel turns.</summary>
    public required Node m_TunetablePanel_Obj;

    /// <summary>
    /// The advert spins left, as last read by OnShowAwardNum. Using a spin changes the save but not
    /// this copy, which stays behind until OnShowBtn runs.
    /// </summary>
    int curnum;
    /// <summary>
    /// True while the paid buttons show and the count is below its maximum; Frame counts down only
    /// then.
    /// </summary>
    bool isTime;

    /// <summary>Seconds until the advert spins refill.</summary>
    float time_1;

    /// <summary>
    /// The whole second last written to the text, or -1 to force the next write.
    /// </summary>
    int shownSeconds;

    public void OnClick_FreeLotto_Btn_2()
    {
        if (!UserData.IsTunetableLotto())
            return;
        // Has to come before OnShowBtn, which reads the same free-spin state to choose the
        // buttons.
        UserData.SetIsLotto(1);
        StatisticData.OnStatistic_TunetableLotto_2();
        OnShowBtn();
        OnLotto();
    }

    public void OnClick_JewelLotto_Btn()
    {
        // A refusal ends the click before anything is logged or drawn.
        if (!QZ_Main.instance.OnUseJewel(tunetable.jewelLottoPrice))
            return;
        StatisticData.OnStatistic_UseJewelSum("TunetableLotto", tunetable.jewelLottoPrice);
        StatisticData.OnStatistic_TunetableLotto(JewelSpin);
        OnLotto();
    }

    public void OnClick_FreeLotto_Btn_1()
    {
        if (curnum <= 0)
            return;
        StatisticData.OnStatistic_TunetableLotto(AdvertSpin);
        GameAdvert.instance.ShowRequestRewardBasedVideo("FreeLotto", OnFreeLotto, earned: TakeAdvertSpin);
    }

    public void OnFreeLotto()
    {
        // The earned callback may have taken the price and drawn the prize already. While an
        // earlier spin is still turning, prize is set and isDrawn is false, so TakeAdvertSpin and
        // OnLotto both return and nothing is charged.
        if (!isDrawn)
            TakeAdvertSpin();
        OnShowBtn();
        OnLotto();
    }

    /// <summary>The spin's price is one of the advert spins, and it is taken in the frame that owes the prize.</summary>
    void TakeAdvertSpin()
    {
        // A prize that is still held belongs to a spin already drawn; a second draw would
        // overwrite it and charge again.
        if (prize is not null)
            return;
        // The refill clock starts with the spin that breaks a full count. With a maximum of 5,
        // going from 5 to 4 stamps the time, and going from 4 to 3 leaves the running clock alone.
        if (curnum == tunetable.maxDialNum)
            UserData.SetTodayTime(Stamps.Tunetable);
        UserData.SetTodayTime(Stamps.TunetableAwardBtn);
        UserData.UseTunetableNum();
        Draw();
    }

    public void OnClick_Close_Btn()
    {
        QZ_Music.instance.OnPlay_UI_Banner();
        QZ_UIManager.CloseUI(Node);
        QZ_Main.instance.OnEveryDayFirstGame();
        QZ_Main.instance.OnEveryReturnMain();
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseTurntableVar);
    }

    protected override void Created()
    {
        instance = this;
        m_JewelLotto_Btn_Obj.OnClick(OnClick_JewelLotto_Btn);
        m_FreeLotto_Btn_Obj_1.OnClick(OnClick_FreeLotto_Btn_1);
        m_FreeLotto_Btn_Obj_2.OnClick(OnClick_FreeLotto_Btn_2);
        m_Retrun_Btn_Obj.OnClick(OnClick_Close_Btn);
    }

    protected override void Enabled()
    {
        OnStrat();
        Init();
    }

    protected override void Frame()
    {
        if (!isTime)
            return;
        time_1 -= Time.Delta;
        OnShowAwardInfo_Text();
    }

    void OnStrat()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenTurntableVar);
        // Clears a shield left up by a spin that was cut short before its own Hide.
        m_TunetablePanel_Obj.Hide();
    }

    void Init()
    {
        m_Retrun_Btn_Obj.Show();
        m_Tunetable_Obj.Show();
        OnShowBtn();
        OnShowTunetableItem();
    }

    void OnShowTunetableItem()
    {
        foreach (var item in m_Items)
            item.Init();
    }

    void OnShowBtn()
    {
        var isFree = UserData.IsTunetableLotto();
        // Stops the clock first, so that it stays still while the free spin is offered;
        // OnShowAwardNum starts it again if needed.
        isTime = false;
        m_FreeLotto_Btn_Obj_2.SetActive(isFree);
        m_JewelLotto_Btn_Obj.SetActive(!isFree);
        m_FreeLotto_Btn_Obj_1.SetActive(!isFree);
        m_AwardNum_Text_Obj.Node.SetActive(!isFree);
        m_AwardInfo_Text_Obj.SetActive(!isFree);
        if (!isFree)
            OnShowAwardNum();
    }

    void OnShowAwardNum()
    {
        curnum = UserData.GetTunetableNum();
        m_AwardNum_Text_Obj.Value = $"{curnum}/{tunetable.maxDialNum}";
        m_FreeLotto_Btn_Obj_1.Get<Image>().Sprite = Art.Button(curnum > 0 ? ButtonStyle.Blue : ButtonStyle.Grey);
        // Comes after OnShowBtn has shown the jewel button, and hides it again when the price is
        // zero.
        OnShowLotto_BtnInit();

        isTime = curnum < tunetable.maxDialNum;
        if (isTime)
        {
            // With a dialTime of 7200 and a stamp 1800 seconds old, 5400 remain. A stamp older
            // than dialTime gives a negative time, and the call below refills at once.
            time_1 = tunetable.dialTime - SecondsSince(Stamps.Tunetable);
            shownSeconds = -1;
            OnShowAwardInfo_Text();
        }
        else
        {
            m_Refill_Text.Value = GetTxt("txt_tunetable_info_2")
                .Replace("%n", $"{tunetable.dialTime / TimeSpan.SecondsPerHour}")
                .Replace("%m", $"{tunetable.maxDialNum}");
        }
    }

    void OnShowLotto_BtnInit()
    {
        m_JewelLotto_Btn_Obj.SetActive(tunetable.jewelLottoPrice > 0);
        m_JewelPrice_Text.Value = OnNumConversions(tunetable.jewelLottoPrice);
    }

    void OnShowAwardInfo_Text()
    {
        // The refill leads back here through OnShowBtn and OnShowAwardNum. That loop ends when the
        // count reads full or the new time is not negative.
        if (time_1 < 0)
        {
            UserData.SetTunetableNum();
            OnShowBtn();
        }
        else if (shownSeconds != (int)time_1)
        {
            // Writes once a second: 59.9 and 59.1 both count as 59.
            shownSeconds = (int)time_1;
            m_Refill_Text.ShowNumber(time_1, RefillForm);
        }
    }
}
