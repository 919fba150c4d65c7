using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

// The screens ignore their own buttons during the tutorial, so a tap on the target is handed to what lies behind it.
public sealed partial class QZ_NewbieGuide
{
    /// <summary>The press landed on the step's target.</summary>
    bool isMeet;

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
            isMeet = step.targetNames is [var first, ..] && ClickObject()?.Name == NameOf(first);
    }

    void OnRelease()
    {
        if (Kind == GuideKind.Dialogue || (isMeet && Forward(NameOf(step.targetNames[^1]))))
            OnGetNextStepTerm();
        isMeet = false;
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
