/*
 * Draws the state of a run from two directions. Gold and the level number are polled in Step and
 * redrawn when they differ from the last values shown, while progress, damage and power-up times
 * are pushed in by calls. Init resets everything for a run and goes through OnStart, which also
 * restores the panels after a challenge's boss. Created sets the static instance, so it must run
 * before other code reaches the HUD through it.
 */
namespace Roadforge.Game;

/// <summary>The battle's HUD. This file holds the gold, the progress, the car's health and the power-up timers.</summary>
public sealed partial class QZ_LevelUI : QZ_UIParent
{
    const float RefillDelay = 0.5f;
    const float FlashSeconds = 0.5f;
    const float FlashAlpha = 0.6f;

    public static QZ_LevelUI instance = null!;

    public required Text m_Gold_Text;
    public required Node m_CurLevel_Obj;
    public required Text m_CurLevel_Text_Obj;
    public required Node m_FinishTarget_Obj;
    public required Node m_BossTarget_Obj;
    public required Slider m_CurLevel_Slider_Obj;
    public required Text m_CurLevel_Progress_Text;
    public required Image m_PlayerCar_Img;
    public required CellBar m_PlayerBlood_Obj;
    public required Image m_PlayerInjuredPrompt_Anim_Obj;

    /// <summary>By <see cref="TimerSlot"/>.</summary>
    public required SkillTimer[] m_Skill_Time_List_Obj;

    /// <summary>
    /// The car's full health, against which the bar measures harm; damage does not lower it.
    /// </summary>
    public double playerBlood;

    /// <summary>
    /// The gold last drawn, kept so that Step redraws the text only on a change.
    /// </summary>
    double goldnum;

    // Made once, so that a hit makes no delegate.
    Action hideFlash = null!;

    (int Mode, int Level) shownLevel;

    static QZ_Game Game => QZ_Game.instance;

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    /// <summary>Resets the HUD for a run.</summary>
    public void Init()
    {
        OnStart();
        // Needed although ShowLevel also clears the slider, because ShowLevel returns early when
        // the same level is replayed.
        OnShowCurLevelSlider(0);
        m_PlayerInjuredPrompt_Anim_Obj.Node.Hide();
        m_PlayerCar_Img.Sprite = Game.Car_Obj?.Get<SpriteRenderer>().Sprite;
        m_PlayerBlood_Obj.Empty();
        OnShowPlayerReliveAnim();
        foreach (var timer in m_Skill_Time_List_Obj)
            timer.Start(0);
    }

    /// <summary>Puts the panels back as they are outside a boss fight.</summary>
    public void OnStart()
    {
        isStart = false;
        m_CurLevel_Obj.Show();
        m_BossBlood_Obj.Hide();
        m_Time_Obj.Hide();
        m_Game_Win_Obj.Hide();
        ShowGold();
        ShowLevel();
    }

    public void OnClose() => QZ_UIManager.CloseUI(Node);

    /// <param name="value">From 0 to 1.</param>
    public void OnShowCurLevelSlider(float value)
    {
        m_CurLevel_Slider_Obj.Value = value;
        // The cast cuts the fraction off: 0.756 shows as 75, and 100 appears only once the goal is
        // fully reached.
        m_CurLevel_Progress_Text.ShowNumber((int)(m_CurLevel_Slider_Obj.Value * 100), NumberForms.Percent);
    }

    /// <param name="time">The power-up's seconds; 0 ends its timer.</param>
    public void OnAddSkillTime(TimerSlot type, float time) => m_Skill_Time_List_Obj[(int)type].Start(time);

    public void OnPlayerBloodInit(float blood) => playerBlood = blood;

    /// <param name="harm">All the damage that the car has taken in this life.</param>
    public void OnDeductPlayerBlood(float harm)
    {
        if (harm <= 0)
            return;
        m_PlayerBlood_Obj.ShowHarm(harm, playerBlood);
        Flash();
    }

    public void OnShowPlayerReliveAnim() => Run(IOnShowPlayerBloodAnim());

    protected override void Created()
    {
        instance = this;
        hideFlash = m_PlayerInjuredPrompt_Anim_Obj.Node.Hide;
    }

    protected override void Step()
    {
        CountDownBoss();
        if (goldnum != QZ_Config.instance.temporary.gold)
            ShowGold();
        foreach (var timer in m_Skill_Time_List_Obj)
            timer.Step();
        // A boss phase hides this panel. A challenge moves to its next level without telling the
        // HUD, so the new number is picked up here or in OnStart.
        if (m_CurLevel_Obj.IsActive)
            ShowLevel();
    }

    Routine IOnShowPlayerBloodAnim() => m_PlayerBlood_Obj.Refill(RefillDelay);

    void ShowGold()
    {
        goldnum = QZ_Config.instance.temporary.gold;
        m_Gold_Text.ShowNumber(goldnum, NumberForms.Amount);
    }

    void ShowLevel()
    {
        if (shownLevel == (Game.m_modeId, Game.m_levelId))
            return;
        shownLevel = (Game.m_modeId, Game.m_levelId);
        var level = Game.Level;
        m_CurLevel_Text_Obj.ShowNumber(level.levelId, NumberForms.Whole);
        m_BossTarget_Obj.SetActive(level.isBoss != 0);
        m_FinishTarget_Obj.SetActive(level.isBoss == 0);
        OnShowCurLevelSlider(0);
    }

    void Flash()
    {
        var flash = m_PlayerInjuredPrompt_Anim_Obj;
        // A second hit restarts the flash. Without this, the earlier tween would go on changing
        // the colour and hide the image in the middle of the new flash.
        flash.Node.KillTweens();
        flash.Color = Color.Red.WithAlpha(0);
        flash.Node.Show();
        QZ_Config.PlayShake();
        // Two loops of half a second, there and back, take the alpha from 0 to 0.6 and down to 0,
        // so the image hides after one second.
        flash.TweenColor(Color.Red.WithAlpha(FlashAlpha), FlashSeconds)
            .Eased(Ease.InOutQuad).Looped(2, LoopMode.Yoyo).OnComplete(hideFlash);
    }
}
