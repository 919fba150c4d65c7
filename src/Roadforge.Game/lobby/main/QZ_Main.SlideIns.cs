/*
 * Lets one of two icons drift across the lobby whenever a shared countdown runs out. Step calls
 * IsAppearFreeGift, which counts freeGiftTime down, also during a level, and then picks an icon
 * for SlideIn. The flag isAppearFreeGift holds the countdown until Park clears it, at the end of
 * the drift or when a tap or a level start stops it.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

// The free gift and the request for a rating, which take turns at drifting across the lobby.
public sealed partial class QZ_Main
{
    const float SlideInRetrySeconds = 5;
    const int RateOddsTotal = 10000;

    public required Node m_FreeGift_Obj;
    public required Node m_Rate_Obj;

    bool isAppearFreeGift;
    float freeGiftTime = StaticData.freeGiftTime;

    // The ends of the two drifts, made once, so that a drift makes no delegate.
    readonly Action parkFreeGift, parkRate;

    /// <summary>
    /// Field initializers cannot refer to instance methods, so the delegates are made here, those
    /// of the hint included.
    /// </summary>
    public QZ_Main() =>
        (parkFreeGift, parkRate, liftHand, pressHand) = (OnFreeGiftAnimInit, OnRateAnimInit, LiftHand, PressHand);

    public void OnClick_OpenFreeGift()
    {
        QZ_UIManager.OpenUI(UI_FreeGift, UI_None);
        OnFreeGiftAnim_Pause();
        LogOpening("Open_FreeBigGift");
    }

    public void OnClick_OpenRate()
    {
        if (!UserData.IsRate())
        {
            QZ_UIManager.OpenUI(UI_Rate, UI_None);
            LogOpening("Open_Rate");
        }
        // An icon tapped after the rating was given opens nothing but still goes away.
        OnRateAnim_Pause();
    }

    void IsAppearFreeGift()
    {
        if (IsTutorial || StaticData.isAppearFreeGift == 0 || isAppearFreeGift)
            return;
        if (freeGiftTime >= 0)
            freeGiftTime -= Time.StepSeconds;
        else if (QZ_Game.instance.isPlay || !isMain)
            freeGiftTime = SlideInRetrySeconds;
        else if (!UserData.IsRate() && StaticData.isOpenRate == 1 && Chance.Range(0, RateOddsTotal) <= StaticData.appearRateVar)
            SlideIn(m_Rate_Obj, parkRate);
        else
            SlideIn(m_FreeGift_Obj, parkFreeGift);
    }

    /// <summary>
    /// Expects a parked icon. With a freeGift_Move_X of 700 a pass runs from 700 to -700 and back,
    /// so each one ends where the next begins.
    /// </summary>
    void SlideIn(Node icon, Action park)
    {
        isAppearFreeGift = true;
        icon.Show();
        icon.Sequence()
            .Then(icon.TweenLocalX(-StaticData.freeGift_Move_X, StaticData.freeGiftStayTime))
            .Then(icon.TweenLocalX(StaticData.freeGift_Move_X, StaticData.freeGiftStayTime))
            .Looped(StaticData.freeGiftCycle, LoopMode.Yoyo)
            .OnComplete(park);
    }

    void OnFreeGiftAnimInit() => Park(m_FreeGift_Obj);

    void OnRateAnimInit() => Park(m_Rate_Obj);

    void OnFreeGiftAnim_Pause() => Stop(m_FreeGift_Obj);

    void OnRateAnim_Pause() => Stop(m_Rate_Obj);

    void Stop(Node icon)
    {
        // The tweens must go first, or they would move the parked icon on.
        icon.KillTweens();
        Park(icon);
    }

    void Park(Node icon)
    {
        isAppearFreeGift = false;
        freeGiftTime = StaticData.freeGiftTime;
        icon.Hide();
        icon.LocalPosition = icon.LocalPosition with { X = StaticData.freeGift_Move_X };
    }
}
