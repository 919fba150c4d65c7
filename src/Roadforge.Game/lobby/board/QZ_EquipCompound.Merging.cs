using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

public sealed partial class QZ_EquipCompound
{
    const float FlyInSeconds = 0.5f;

    public required Node m_AutoMode_Obj;
    public required Readout m_AutoMode_Time_Text;
    public required Node m_AddAutoMode_Time_Btn_obj;

    /// <summary>The pair that <see cref="IsCompound"/> found.</summary>
    public readonly List<QZ_EquipCompound_Item> m_PromptCompound_List = new(2);

    /// <summary>Automatic-merge time was running at the last step.</summary>
    public bool isCanAutomaticMode;

    float automaticModeTime = StaticData.automaticModeInterval;

    /// <summary>A free piece is on its way to the board.</summary>
    bool isAutomaticMode;

    bool isOpenUnlockAward;

    /// <summary>The offer is about one slot's piece, which must still be there when the player has paid.</summary>
    static bool IsUpgradeOnOffer => QZ_UIManager.IsOpen(UIs.UI_FreeUpdateGift);

    /// <summary>Looks for a piece that the player could drag onto a twin.</summary>
    public bool IsCompound()
    {
        m_PromptCompound_List.Clear();
        foreach (var slot in m_HasEquipItem_List)
        {
            if (slot.isCur || !MergeLevels.CanMerge(slot.level))
                continue;
            foreach (var other in m_HasEquipItem_List)
            {
                if (other == slot || other.level != slot.level)
                    continue;
                m_PromptCompound_List.Add(slot);
                m_PromptCompound_List.Add(other);
                return true;
            }
        }
        return false;
    }

    public void OnClick_AddAutoMode_Time_Btn()
    {
        if (!QZ_Game.instance.isNewbie)
            QZ_PromptFreeBuy.Open(RewardType.AutoMergeTime);
    }

    public void Open_UnlockAward(int level) => Run(IOpen_UnlockAward(level, QZ_UnlockEquip_Award.Owe(level)));

    async Routine IOpen_UnlockAward(int level, OwedReward award)
    {
        await Wait.Seconds(QZ_EquipCompound_Item.MergeSeconds);
        isOpenUnlockAward = true;

        // It waits out a level that was started during the merge: only taking it lets automatic merging go on.
        while (!QZ_Main.instance.isMain)
            await Wait.NextFrame;
        QZ_UIManager.OpenUI<QZ_UnlockEquip_Award>(UIs.UI_UnLockAward, UIs.UI_None).Init(level, award);
    }

    /// <summary>Raises a slot's piece by one level, once its twin has been taken off the board.</summary>
    void Merge(QZ_EquipCompound_Item slot)
    {
        slot.OnCompoundAnim();
        if (slot.level != UserData.GetEquipCompoundLevel())
            return;

        // Only an automatic merge can find the handbook open, whose preview has borrowed the car.
        if (QZ_UIManager.IsOpen(UIs.UI_Handbook))
            QZ_UIManager.CloseUIByID(UIs.UI_Handbook);
        var newLevel = slot.level + 1;
        QZ_Game.instance.OnChangeCar(MergeLevels.Record(newLevel).equipId);
        UserData.SetEquipCompoundLevel();
        OnShowBtnInit();
        Open_UnlockAward(newLevel);
    }

    void IsAutomaticMode()
    {
        ShowAutoModeTime();
        if (!IsLobbyInUse || isOpenUnlockAward || isAutomaticMode || IsUpgradeOnOffer)
            return;
        isCanAutomaticMode = UserData.SubAutomaticMode(Time.StepSeconds);
        if (!isCanAutomaticMode)
            return;
        m_AutoMode_Obj.Show();
        if (automaticModeTime > 0)
            automaticModeTime -= Time.StepSeconds;
        else
            OnAutomaticMode();
    }

    void ShowAutoModeTime()
    {
        var seconds = (int)UserData.GetAutomaticMode();
        m_AutoMode_Time_Text.Show(seconds);
        m_AutoMode_Time_Text.Node.Get<Text>().Color = seconds > 0 ? Theme.Green : Theme.Pale;
    }

    /// <summary>Merges the earliest filed pair into its earlier slot.</summary>
    void OnAutomaticMode()
    {
        for (var i = 0; i < m_HasEquipItem_List.Count; i++)
        {
            var AutMode_StartObj = m_HasEquipItem_List[i];
            if (!MergeLevels.CanMerge(AutMode_StartObj.level))
                continue;
            for (var j = i + 1; j < m_HasEquipItem_List.Count; j++)
            {
                if (m_HasEquipItem_List[j] is not { isCur: false } AutMode_EndObj
                    || AutMode_EndObj.level != AutMode_StartObj.level)
                    continue;
                AutMode_EndObj.OnChange_Compound_Item(0);
                OnEndAutomaticMode(AutMode_StartObj);
                return;
            }
        }
        OnEndAutomaticMode(null);
    }

    /// <summary>On a full board, flies a free piece from the buy button onto the first piece of its level.</summary>
    void OnAutomaticMode_2(int level)
    {
        if (!MergeLevels.CanMerge(level) || m_HasEquipItem_List.Find(slot => slot.level == level) is not { } AutMode_StartObj)
        {
            OnEndAutomaticMode(null);
            return;
        }

        isAutomaticMode = true;
        AutMode_StartObj.GetCurLevel();
        var AutMode_Obj = CreateLoosePiece(level, Node, m_BuyEquip_Btn_Obj.Position);
        AutMode_Obj.Sequence()
            .Then(AutMode_Obj.TweenScale(LiftedScale, LiftSeconds).Eased(Ease.InOutQuad))
            .Then(AutMode_Obj.TweenLocalPosition(Node.ToLocal(AutMode_StartObj.Node.Position), FlyInSeconds)
                .Eased(Ease.InOutQuad))
            .OnComplete(AutMode_Obj.Destroy)
            .OnComplete(() => OnEndAutomaticMode(AutMode_StartObj));
    }

    void OnEndAutomaticMode(QZ_EquipCompound_Item? AutMode_StartObj)
    {
        if (AutMode_StartObj is not null)
            Merge(AutMode_StartObj);
        isAutomaticMode = false;
        automaticModeTime = StaticData.automaticModeInterval;
    }
}
