namespace Roadforge.Game;

/// <summary>A screen without an id or any behaviour; the win and lose screens show the results.</summary>
public sealed class QZ_Result : QZ_UIParent
{
    public void OnClickClose_Btn() { }

    public void OnClickRetrun_Btn() { }
}
