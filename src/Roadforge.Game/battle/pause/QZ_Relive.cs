/*
 * Counts down an offer to revive the car and ends it in one of three ways: skip, advert or jewels.
 * Frame turns the remaining time into a digit and ShowDigit draws it, while both ways of paying
 * meet in Revive. Each ending goes through OnClose, which runs Init again so that the next opening
 * starts from a full count.
 */
namespace Roadforge.Game;

/// <summary>The offer of another life, for an advert or for jewels. Left alone, it skips itself.</summary>
public sealed class QZ_Relive : QZ_UIParent
{
    const int OfferSeconds = 5;
    const int HighestDigitWithSkip = 3;
    const float TurnPerSecond = -360;

    /// <summary>Entry d shows the digit d.</summary>
    public required Sprite[] numSprites;

    /// <summary>Holds a mark for each second.</summary>
    public required Node m_Time_List;

    public required Image m_Num_Img;
    public required Node m_BG_Tra;
    public required Text m_Price_Text;
    public required Node skip_Btn;
    public required Node freeRelive_Btn;
    public required Node jewelRelive_Btn;

    public int relivePrice;

    float time = OfferSeconds;

    static QZ_Game Game => QZ_Game.instance;

    public void OnClickSkip_Btn()
    {
        OnClose();
        // A challenge run goes to the win screen even when it is lost, because that screen closes
        // every challenge run.
        if (Game.IsChallenge)
            QZ_UIManager.ShowWin();
        else
            QZ_UIManager.OpenUI(QZ_Config.UIs.UI_Fail, QZ_Config.UIs.UI_Relive);
    }

    public void OnClickClose_Btn() => OnClose();

    /// <summary>
    /// The click only asks for the advert; the car revives when OnRelive_1 is called back.
    /// </summary>
    public void OnClick_FreeRelive_Btn() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo($"FreeRelive/Level_{Game.m_levelId}", OnRelive_1);

    public void OnClick_JewelRelive_Btn()
    {
        // If the jewels cannot be spent, nothing is logged and the offer stays open with its count
        // running.
        if (!QZ_Main.instance.OnUseJewel(relivePrice))
            return;
        StatisticData.OnStatistic_UseJewelSum("Relive", relivePrice);
        OnRelive_2();
    }

    public void OnRelive_1() => Revive("AD_Relive");

    public void OnRelive_2() => Revive("Jewel_Relive");

    protected override void Created()
    {
        freeRelive_Btn.OnClick(OnClick_FreeRelive_Btn);
        jewelRelive_Btn.OnClick(OnClick_JewelRelive_Btn);
    }

    protected override void Enabled()
    {
        var reliveNum = StaticData.reviveNum - Game.reliveNum;
        // The difference must be a valid index into the prices. It is 0, the first price, while
        // Game.reliveNum equals reviveNum, and moves one entry on for each step that
        // Game.reliveNum falls.
        relivePrice = StaticData.reliveJewelPrices[reliveNum];
        m_Price_Text.Value = $"{relivePrice}";
        GameAdvert.instance.RequestBanner();
    }

    protected override void Started() => Init();

    protected override void Frame()
    {
        // A watched advert is about to revive the car, so the offer must not skip itself first.
        if (GameAdvert.instance.IsPayCheckPending)
            return;
        time -= Time.Delta;
        m_BG_Tra.LocalRotation += TurnPerSecond * Time.Delta;

        // Truncation toward zero holds the 1 for two seconds, which gives a hesitant player a last chance.
        var digit = (int)time + 1;
        // With a start at 5, digit 4 appears just after one second, 1 lasts from time 1 down to
        // -1, and 0 from -1 to -2. At -2 the digit is -1 and the offer skips itself, about seven
        // seconds after it opened.
        if (digit < 0)
            OnClickSkip_Btn();
        else if (digit < OfferSeconds)
            ShowDigit(digit);
    }

    void Init()
    {
        skip_Btn.Hide();
        foreach (var mark in m_Time_List.Children)
            mark.Show();
        time = OfferSeconds;
        m_Num_Img.Sprite = numSprites[OfferSeconds];
        StatisticData.OnStatistic_LevelRelive(StatisticData.LevelLabel(Game.m_modeId, Game.m_levelId));
    }

    void ShowDigit(int digit)
    {
        // Frame calls this repeatedly for the same digit, so the mark's active state makes the pop
        // and the sound happen once. Digit 4 takes mark 0 and digit 0 takes mark 4.
        if (m_Time_List[OfferSeconds - 1 - digit] is { IsActive: true } mark)
        {
            mark.Hide();
            m_Num_Img.Sprite = numSprites[digit];
            m_Num_Img.Node.SetScale(1.35f);
            m_Num_Img.Node.TweenScale(1, 0.25f);
            QZ_Music.instance.OnPlay_Game_Count_Down();
        }
        if (digit <= HighestDigitWithSkip)
            skip_Btn.Show();
    }

    void Revive(string paidWith)
    {
        StatisticData.OnStatistic_Event("GameRelive", paidWith);
        Game.OnRelive();
        OnClose();
    }

    void OnClose()
    {
        GameAdvert.instance.DestroyBanner();
        QZ_UIManager.CloseUI(Node);
        // Puts the time back above zero as well, so an offer that ran out does not skip itself
        // again.
        Init();
    }
}
