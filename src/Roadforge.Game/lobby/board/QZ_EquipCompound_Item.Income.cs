/*
 * Pays gold for the piece on a slot, round after round. IsHaveEquip calls StartProduction, which
 * sets the length and pay of a round from the level's record and restarts the timer. Frame
 * advances that timer while isAdd is set, and a finished round goes to OnAddGoldAnim, which hands
 * the amount to a flying text.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

public sealed partial class QZ_EquipCompound_Item
{
    const float SquashSeconds = 0.1f;

    /// <summary>The slot produces gold.</summary>
    bool isAdd;

    double addgoldnum;
    float addgoldTime;
    float time_1;

    public void IsAddGold_True() => isAdd = true;

    public void IsAddGold_False() => isAdd = false;

    protected override void Frame() => OnAddGold_Update();

    void StartProduction()
    {
        var record = MergeLevels.Record(level);
        // The fraction is cut off before the pay is worked out: a createTime of 3.7 with a
        // createGold of 5 gives 3 seconds and 15 gold. VIP status is read only here, so a change
        // counts once production starts anew.
        addgoldTime = (int)record.createTime;
        addgoldnum = record.createGold.ToDouble() * addgoldTime * (IsVIP() ? StaticData.compound_VIP_Var : 1);
        time_1 = 0;
    }

    void OnAddGold_Update()
    {
        if (!isAdd)
            return;
        // Read every frame, the factor shortens the wait but not the pay: 4 seconds at factor 2
        // end after 2.
        if (time_1 > addgoldTime / QZ_Main.instance.steepUp_double)
        {
            time_1 = 0;
            OnAddGoldAnim();
        }
        else
        {
            time_1 += Time.Delta;
        }
    }

    void OnAddGoldAnim()
    {
        var (game, effects) = (QZ_Game.instance, Board.m_AddGoldAnim_Tra);
        m_Equip_Img_Obj.Sequence()
            .Then(m_Equip_Img_Obj.TweenScale(new Vector2(1.2f, 0.8f), SquashSeconds).Eased(Ease.InOutQuad))
            .Then(m_Equip_Img_Obj.TweenScale(1, SquashSeconds).Eased(Ease.InOutQuad));

        var coins = game.m_AddGold_LiZi_Anim_Obj.Instantiate(effects).Get<QZ_Gold_LiZi_Anim>();
        coins.Init(effects, Node.Position + new Vector2(0, 60));

        // Every other text starts lower, so that long amounts side by side do not run into each other.
        var animPos = Node.Position - new Vector2(50, id % 2 == 1 ? 50 : 0);
        game.m_AddGold_Prefab_1.Instantiate(effects).Get<AddGold_Anim>().Init(addgoldnum, effects, animPos);
        if (!game.isPlay && QZ_Config.instance.temporary.uiID == UIs.UI_Main)
            GameAdvert.instance.IsShowInterstitial(StaticData.AD_EquipCreateGold);
    }
}
