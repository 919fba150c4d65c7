namespace Roadforge.Game;

/// <summary>Lights the buy button while the garage holds no car and the gold buys one: then it is the thing to press.</summary>
public sealed class BuyCallout(QZ_EquipCompound board, Node light) : Component
{
    protected override void Frame() =>
        light.SetActive(board.m_HasEquipItem_List.Count == 0 && board.buyPrice <= UserData.Gold);
}
