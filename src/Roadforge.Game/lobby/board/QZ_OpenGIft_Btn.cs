namespace Roadforge.Game;

/// <summary>A gift box on a slot of the board. It opens into a piece when tapped, or after a while by itself.</summary>
public sealed class QZ_OpenGIft_Btn : Component
{
    const float autoOpenTime = 10;

    int itemID;
    string[] levelIDs = [];
    float time;

    /// <summary>The box stands on its slot and can open.</summary>
    bool isOpen;

    public void Init(int itemid, string levelids, Vector2 position)
    {
        itemID = itemid;
        levelIDs = levelids.Split('/', StringSplitOptions.RemoveEmptyEntries);
        Node.SetParent(QZ_EquipCompound.instance.m_OpenGift_Tra);
        Node.Position = position;
        time = 0;
        isOpen = true;
    }

    public void OnClick_OpenGift_Btn()
    {
        if (!isOpen)
            return;
        isOpen = false;
        QZ_EquipCompound.instance.Slot(itemID).OnChange_Compound_Item_3(Chance.Pick(levelIDs).ToInt());
        Node.Destroy();
    }

    protected override void Created() => Node.OnClick(OnClick_OpenGift_Btn);

    protected override void Frame()
    {
        if (time >= autoOpenTime)
            OnClick_OpenGift_Btn();
        else
            time += Time.Delta;
    }
}
