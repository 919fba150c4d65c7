namespace Roadforge.Game;

public sealed partial class QZ_NewbieGuide
{
    const float StageSeconds = 0.5f;

    public required Node m_Dialogue_Obj;

    // The parts of the dialogue panel, in the order of their entrance.
    public required Node m_Speaker_Obj;
    public required Node m_Bubble_Obj;
    public required Node m_SpeakerName_Obj;
    public required ScrollView m_Dialogue_ScrollRect;

    public required Text m_Dialogue_Info_Text;

    /// <summary>Invites the tap that ends a plain dialogue.</summary>
    public required Node m_Continue_Obj;

    /// <summary>Carries the words of a step about an enemy, which will not wait for them to be typed.</summary>
    public required Text m_Caption_Text;

    string dialogueText = "";

    /// <summary>How many characters are shown.</summary>
    int dialoguePro;

    float _dialogueTime;

    /// <summary>Seconds for each character; none once the player has tapped to hurry.</summary>
    float dialogueAnimTime = 0.05f;

    /// <summary>Characters are being typed.</summary>
    bool isDialogue;

    /// <summary>The dialogue is not over: it is coming in, being typed, or in the pause after that.</summary>
    bool isDialogueAnim;

    Node CaptionPlate => m_Caption_Text.Node.Parent!;

    void LoadDialogue()
    {
        m_Dialogue_Obj.LocalPosition = CaptionPlate.LocalPosition = new(0, (float)step.infoPos);
        m_Caption_Text.Value = dialogueText = step.infoText == "" ? "" : QZ_Config.GetTxt(step.infoText);
    }

    void OnDialogueAnim_Init()
    {
        (isDialogue, isDialogueAnim, dialoguePro, _dialogueTime) = (false, false, 0, 0);
        m_Dialogue_Info_Text.Value = "";
        CaptionPlate.Hide();
        m_Dialogue_Obj.Hide();
        foreach (var part in m_Dialogue_Obj.Children)
            part.Hide();
    }

    async Routine IOnShowDialogueStep()
    {
        isNewbie = isDialogueAnim = true;
        CoverScreen();
        m_Dialogue_Obj.Show();
        m_Speaker_Obj.Show();
        await Wait.Seconds(StageSeconds);
        m_Bubble_Obj.Show();
        await Wait.Seconds(StageSeconds);
        m_SpeakerName_Obj.Show();
        m_Dialogue_ScrollRect.Node.Show();
        isDialogue = true;
    }

    void OnDialogueAnim()
    {
        if (!isDialogue)
            return;
        _dialogueTime += Time.Delta;
        if (_dialogueTime > dialogueAnimTime && dialoguePro < dialogueText.Length)
        {
            _dialogueTime = 0;
            m_Dialogue_Info_Text.Value = dialogueText[..++dialoguePro];
            m_Dialogue_ScrollRect.NormalizedPosition = 1;
        }
        if (dialoguePro == dialogueText.Length)
            Run(IOnDialogueAnim());
    }

    async Routine IOnDialogueAnim()
    {
        isDialogue = false;
        if (Kind == GuideKind.DialogueThenTarget)
        {
            isDialogueAnim = false;
            Run(IOnShowUIStep());
            return;
        }
        await Wait.Seconds(StageSeconds);
        isDialogueAnim = false;
        m_Continue_Obj.Show();
    }
}
