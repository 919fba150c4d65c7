/*
 * Holds the level state that other code shares through one static instance: flags, mode and level
 * ids, the pending award and the scene nodes. Created publishes the instance, so it must have run
 * before GameAdvert reads isNewbie or takes its lock. The public methods have empty bodies and
 * leave that state as it is.
 */
namespace Roadforge.Game;

public sealed partial class QZ_Game : Component
{
    public static QZ_Game instance = null!;

    /// <summary>
    /// GameAdvert sets isLockAD before an interstitial or video and clears it about a second after
    /// the advert ends; isNewbie holds interstitials back.
    /// </summary>
    public bool isNewbie, isLockAD, isPlay, isPause, isAward;
    public int m_modeId = 1, m_levelId = 1, awardType;
    public double awardNum;
    public Node? Car_Obj;
    public Node m_Camera_Obj_2 = new("Second Camera");
    public Node m_Enemy_Tra = new("Enemies");

    public void OnStart() { }
    public void OnClick_Start_Btn(int mode) { }
    public void OnNextLevel(int modeid, int levelid) { }
    public void OnTraInit() { }
    public void OnChangeCar(int id) { }
    public void OnChangeCar_4(int id) { }
    public void OnGamePause() { }
    public void OnGameContinue() { }
    public void OnShowAward(Image imgObj, Text textObj, RewardType type, string num) { }
    public void OnShowAward_1(Image imgObj, Text textObj, Text nameObj, RewardType type, string num) { }
    public void OnShowAward_Sprite(Image imgObj, RewardType type, string num) { }

    protected override void Created() => instance = this;
}

public sealed class QZ_LevelUI : QZ_UIParent
{
    public static QZ_LevelUI instance = null!;

    public void Init() { }
    public void OnClose() { }
}
