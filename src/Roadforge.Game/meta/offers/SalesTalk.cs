namespace Roadforge.Game;

/// <summary>The mechanic, her speech bubble and the goods she offers, which appear one after another.</summary>
public sealed class SalesTalk
{
    public required Node m_Dialogue_Obj;
    public required Node m_Person_Img_Obj;
    public required Node m_Dialogue_BG_Obj;
    public required Text m_Dialogue_Info_Text;

    /// <summary>Holds the goods and their buttons, so that a double click on what opened the offer cannot buy them.</summary>
    public required Node m_Item_Obj;

    public required Node m_Return_Btn_Obj;

    /// <param name="items">Goods in the panel that come with it.</param>
    public async Routine IAnim(params Node[] items)
    {
        (float Delay, Node[] Parts)[] beats =
        [
            (0.05f, [m_Dialogue_Obj, m_Person_Img_Obj]),
            (0.2f, [m_Dialogue_BG_Obj]),
            (0.25f, [m_Dialogue_Info_Text.Node, m_Item_Obj, .. items]),
            (0.1f, [m_Return_Btn_Obj]),
        ];
        foreach (var part in beats.SelectMany(beat => beat.Parts))
            part.Hide();
        foreach (var (delay, parts) in beats)
        {
            await Wait.Seconds(delay);
            foreach (var part in parts)
                part.Show();
        }
    }
}
