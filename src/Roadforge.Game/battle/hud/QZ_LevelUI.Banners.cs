/*
 * Shows the HUD's passing banners and tells listeners that a run is won or lost. OnGameWin and
 * OnGameFail play a sound and raise their event, but show no banner themselves. The win and fail
 * banners are routines handed back for the caller to run, while the award and trial banners start
 * here at once. Both kinds end in IShowFor, which shows a node, waits and hides it again.
 */
namespace Roadforge.Game;

public sealed partial class QZ_LevelUI
{
    const float LevelBannerSeconds = 3;

    public required Node m_Game_Win_Obj;
    public required Text m_Game_Win_Text;
    public required Node m_Game_Fail_Obj;
    public required Text m_Game_Fail_Text;
    public required Node m_Award_Level_Obj;
    public required Node m_Experience_Level_Obj;
    public required Node m_AllSkill_Text_Obj;
    public required Node m_TrialCar_Text_Obj;

    /// <summary>The car drives off after a win.</summary>
    public event Action? Won;

    /// <summary>The car has lost its last life.</summary>
    public event Action? Failed;

    public void OnGameWin()
    {
        QZ_Music.instance.OnPlay_Game_Stage_Clear();
        Won?.Invoke();
    }

    public void OnGameFail()
    {
        QZ_Music.instance.OnPlay_Game_Stage_Clear();
        Failed?.Invoke();
    }

    public void OnAward_Level() => Run(IShowFor(m_Award_Level_Obj, Wait.Seconds(LevelBannerSeconds)));

    public void OnExperience_Level()
    {
        Run(IShowFor(m_Experience_Level_Obj, Wait.Seconds(LevelBannerSeconds)));
        // An isExp equal to AllPowerUps is the gift of power-ups, a higher one is a trial car's
        // equipment id, and a lower one shows neither text.
        m_AllSkill_Text_Obj.SetActive(Game.isExp == QZ_Game.AllPowerUps);
        m_TrialCar_Text_Obj.SetActive(Game.isExp > QZ_Game.AllPowerUps);
        if (Game.isExp == QZ_Game.AllPowerUps)
            Game.OnCarAddAllSkill();
    }

    public Routine IOnGameWin() => IShowSaying(m_Game_Win_Obj, m_Game_Win_Text, StaticData.winTxtNum, seconds: 2);

    public Routine IOnGameFail() =>
        IShowSaying(m_Game_Fail_Obj, m_Game_Fail_Text, StaticData.failTxtNum, seconds: 1.5f);

    /// <summary>Shows a banner with one of its numbered sayings, picked by chance.</summary>
    static Routine IShowSaying(Node banner, Text text, int sayings, float seconds)
    {
        // The key joins the text node's name and a number from 1, so renaming the node loses its
        // sayings.
        text.Value = QZ_Config.GetTxt($"{text.Node.Name}_{Chance.Range(1, sayings + 1)}");
        return IShowFor(banner, Wait.RealSeconds(seconds));
    }

    static async Routine IShowFor(Node banner, Wait wait)
    {
        banner.Show();
        await wait;
        banner.Hide();
    }
}
