/*
 * Answers calls to the board with neutral results: nothing to compound, and item lists that start
 * empty. The instance is made with the type, so callers such as QZ_VIP can use it without building
 * a board.
 */
namespace Roadforge.Game;

public sealed partial class QZ_EquipCompound : Component
{
    public static QZ_EquipCompound instance = new();

    public bool isCanAutomaticMode;
    public double buyPrice;
    public Node m_BuyEquip_Btn_Obj = new("BuyEquip_Btn");
    public readonly List<QZ_EquipCompound_Item> m_NoHasEquipItem_List = [], m_PromptCompound_List = [];

    public void Init() { }
    public void OnEquipListInit() { }
    public bool IsCompound() => false;
    public void IsLood_False() { }
    public void OnAdvertAward_Gift() { }
    public void OnAdvertAward_Gift_2() { }
    public void OnCreateOffLineGift(float seconds) { }
    public void OnIsOpen_FreeUpdateGift(int level, int type) { }
}

public sealed partial class QZ_EquipCompound_Item : Component
{
    public void OnCreateGift(string levelIds, int kind) { }
}

public static class BoardLayout
{
    /// <summary>
    /// Adds a bare node, which is not tied to QZ_EquipCompound.instance.
    /// </summary>
    public static Node Build(Node parent) => parent.AddChild("Board");
}
