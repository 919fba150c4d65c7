using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

// The screens ignore their own buttons during the tutorial, so a tap on the target is handed to what lies behind it.
public sealed partial class QZ_NewbieGuide
{
    /// <summary>The press landed on the step's target.</summary>
    bool isMeet;

    const string DragEndStaysKey = "txt_guide_merge_fixed";
    const float WordsSeconds = 0.6f;

    static Node? ClickObject() => Pointer.Current.Raycast(Pointer.Current.Position);

    static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    void OnClickUI()
    {
        if (isCreateAnim || isFinish || !isNewbie)
            return;
        if (Pointer.Current.WasPressed)
            OnPress();
        else if (Pointer.Current.WasReleased)
            OnRelease();
    }

    void OnPress()
    {
        isMeet = false;
        if (isDialogueAnim)
            dialogueAnimTime = 0;
        else if (uiID == UIs.UI_LevelUI && Kind is GuideKind.TapAnywhere or GuideKind.DialogueThenTarget)
            OnGetNextStepTerm();
        else if (Kind is GuideKind.TapTarget or GuideKind.DialogueThenTarget)
            OnTargetTest();
    }

    void OnTargetTest()
    {
        isMeet = step.targetNames is [var first, ..] && ClickObject()?.Name == NameOf(first);
        if (!isMeet && IsDragStep && ClickObject() == targetObj_List[^1])
            OnHoldOfDragEnd();
    }

    void OnRelease()
    {
        if (Kind == GuideKind.Dialogue || (isMeet && Forward(NameOf(step.targetNames[^1]))))
            OnGetNextStepTerm();
        else if (isMeet && IsDragStep)
            ShowGestureAgain();
        isMeet = false;
    }

    bool IsDragStep => (GuideGesture)step.animType == GuideGesture.Drag && targetObj_List.Count > 1;

    // Where a drag should end stays put, so a player who takes hold of it is told, and shown again, which one to move.
    void OnHoldOfDragEnd()
    {
        targetObj_List[^1].GetOrNull<QZ_EquipCompound_Item>()?.Refuse();
        m_Dialogue_Info_Text.Node.KillTweens();
        m_Dialogue_Info_Text.TweenTyped(QZ_Config.GetTxt(DragEndStaysKey), WordsSeconds);
        ShowGestureAgain();
    }

    void ShowGestureAgain()
    {
        KillAnim();
        PlayAnim();
    }

    /// <summary>Does what a tap on the named target stands for, and tells whether that completes the step.</summary>
    bool Forward(string target)
    {
        switch (target)
        {
            case "Receive_Btn" when uiID == UIs.UI_Fail: QZ_Fail.instance.OnReceive(); return true;
            case "Receive_Btn" when uiID == UIs.UI_Win: QZ_Win.instance.OnReceive(); return true;
            case "Receive_Btn": return false;
            case "Draw_Btn": QZ_UnlockEquip_Award.instance.OnDrawBtn(); return true;
            case "StartGame_Btn": StartLevel(QZ_Main.instance); return true;
            case "UAV_Btn": QZ_Main.instance.OnOpenUAVGift(); return true;
            case "GearBuyGift_Btn": QZ_UAVGift.instance.OnGearBuyGift(); return true;
            case "Close_Gift_Btn": QZ_UAVGift.instance.OnClose_Gift(); return true;
            case "BuyEquip_Btn": BuyPiece(QZ_EquipCompound.instance); return true;
            case "equip_Item_0": return QZ_EquipCompound.instance.Slot(0).isAnim;

            // The button has had its click already and may be gone, so it is its place that counts.
            default: return targetObj_List[^1].Contains(Pointer.Current.Position) && outMask.IsInHole(Pointer.Current.Position);
        }
    }

    static void StartLevel(QZ_Main lobby)
    {
        // Each restart within the level has cost a point, and the tutorial could not go on from a refused start.
        if (UserData.GetPower() <= 0)
            lobby.OnAddPower(1, UserData.CappedPower);
        lobby.Run(lobby.IOnClick_StartGame_Btn(GameMode.Normal));
    }

    static void BuyPiece(QZ_EquipCompound board)
    {
        if (board.m_NoHasEquipItem_List.Count > 0)
            board.OnBuyEquip();
    }
}
