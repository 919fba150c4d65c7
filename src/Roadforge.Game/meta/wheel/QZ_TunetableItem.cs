/*
 * Shows one table row as a prize on the disc. QZ_Tunetable draws among the slots by their odds,
 * owes the winner's Prize, and calls Init on all of them to refresh what they show.
 */
namespace Roadforge.Game;

/// <summary>One prize slot of the lucky wheel.</summary>
public sealed class QZ_TunetableItem : Component
{
    public required int id;
    public required Image m_Gold_Img_Obj;
    public required Text m_Text_Obj;

    /// <summary>
    /// Looked up at each read, so id must have a row in the table.
    /// </summary>
    public TunetableItemData itemData => QZ_Config.GetTunetableData(id)!;

    /// <summary>The slot's prize; gold grows with the player's level.</summary>
    public Reward Prize
    {
        get
        {
            var prize = new Reward(itemData.itemType, itemData.num);
            return prize.Type == RewardType.Gold ? new(RewardType.Gold, QZ_Config.GetTunetableGoldNum(prize.Amount)) : prize;
        }
    }

    public void Init()
    {
        m_Gold_Img_Obj.Node.Show();
        m_Text_Obj.Node.Show();
        Prize.ShowOfferOn(m_Gold_Img_Obj, m_Text_Obj);
    }

    protected override void Enabled()
    {
        // Stays hidden until the wheel calls Init.
        m_Gold_Img_Obj.Node.Hide();
        m_Text_Obj.Node.Hide();
    }
}
