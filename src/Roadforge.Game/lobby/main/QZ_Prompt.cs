/*
 * Shows a notice that leads on to the win screen without needing a press. Init fills in the text
 * and picture for the given number and starts IAnim, which brings in the parts one by one. While
 * isStart is true, Frame waits; after that it counts time up to closeTime and calls the confirm
 * button's own handler, so both ways out close this node and open the win screen.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

/// <summary>Tells of a feature that a win has unlocked, then gives way to the win screen.</summary>
public sealed class QZ_Prompt : QZ_UIParent
{
    const float closeTime = 2.5f;

    public static QZ_Prompt instance = null!;

    public required Node m_Title_Text_Obj;
    public required Node m_BG_Obj;
    public required Node m_Info_Text_Obj;
    public required Text m_Info_Text;
    public required Node m_Confirm_Btn_Obj;
    public required Image m_Feature_Img;

    /// <summary>The feature's picture for each notice.</summary>
    public required Sprite[] m_Feature_Sprites;

    float time;

    /// <summary>The notice is still appearing, so its close timer is held.</summary>
    bool isStart = true;

    public void Init(int info)
    {
        isStart = true;
        m_BG_Obj.Hide();
        m_Title_Text_Obj.Hide();
        m_Info_Text_Obj.Hide();
        time = 0;
        // The number ends the text key and also indexes the sprites: 2 needs a text "<node
        // name>_2" and a third sprite, else the indexing throws.
        m_Info_Text.Value = QZ_Config.GetLines($"{m_Info_Text.Node.Name}_{info}");
        m_Feature_Img.Sprite = m_Feature_Sprites[info];
        Run(IAnim());
    }

    public void OnClick_Confirm_Btn()
    {
        QZ_UIManager.CloseUI(Node);
        QZ_UIManager.OpenUI(UI_Win, UI_None);
    }

    protected override void Created()
    {
        instance = this;
        m_Confirm_Btn_Obj.OnClick(OnClick_Confirm_Btn);
    }

    protected override void Frame()
    {
        if (isStart)
            return;
        if (time > closeTime)
        {
            time = 0;
            OnClick_Confirm_Btn();
        }
        else
        {
            time += Time.Delta;
        }
    }

    async Routine IAnim()
    {
        m_Title_Text_Obj.Show();
        await Wait.Seconds(0.05f);
        m_BG_Obj.Show();
        await Wait.Seconds(0.2f);
        m_Info_Text_Obj.Show();
        // Comes last, 0.25 seconds after the start, so an untouched notice closes after about 2.75
        // seconds.
        isStart = false;
    }
}
