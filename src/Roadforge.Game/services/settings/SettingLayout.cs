/*
 * Builds the settings window and connects it to QZ_Setting. Build makes the controls first, passes
 * them to the component, and only then binds the clicks, because the handlers are that component's
 * methods. The language list is a separate layer over the window, opened and closed by its
 * Dropdown.
 */
namespace Roadforge.Game;

public static class SettingLayout
{
    const float RowWidth = 840;
    const float OptionHeight = 96;

    /// <summary>Each language in its own words, in the order of <see cref="QZ_Config.Lang"/>.</summary>
    static readonly string[] Languages = ["简体中文", "English", "繁體中文", "Español", "Português", "Русский", "日本語"];

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Setting");
        var (panel, _, close) = screen.AddWindow("txt_setting_title", height: 900, y: 100);
        var sound = AddSwitch(AddRow(panel, "sound", "txt_setting_sound", 250), "Music_Btn");
        var shake = AddSwitch(AddRow(panel, "vibration", "txt_setting_shake", 90), "Shake_Btn");
        var contact = panel.AddIconButton("Contact_Btn", ButtonStyle.Violet, "mail", "txt_setting_contact", -215, -290, 410);
        var privacy = panel.AddIconButton("Deal_Btn", ButtonStyle.Violet, "shield_document", "txt_setting_deal", 215, -290, 410);
        var language = AddLanguages(AddRow(panel, "language", "txt_setting_language", -70), screen);

        var setting = screen.Add(new QZ_Setting
        {
            m_Music_Obj = sound,
            m_Shake_Obj = shake,
            m_Language_Dropdown = language,
            m_BtnSprites = [Art.Ui("switch_on"), Art.Ui("switch_off")],
        });
        sound.Button.OnClick(setting.OnClickMusic_Btn);
        shake.Button.OnClick(setting.OnClickShake_Btn);
        language.Changed += setting.OptionLang;
        contact.OnClick(setting.OnClickContact_Btn);
        privacy.OnClick(setting.OnClickDeal_Btn);
        close.OnClick(setting.OnClickClose_Btn);
        return screen;
    }

    static Node AddRow(Node panel, string icon, string key, float y)
    {
        var row = panel.AddChild("Row", 0, y).AsCard(RowWidth, 144).Node;
        row.AddIcon(icon, -340, 2, 104);
        row.AddLabel(key, -110, 2, 320, 70, 46).Aligned(Align.Left);
        return row;
    }

    /// <summary>
    /// Both labels sit at the same place, and QZ_Setting shows one at a time. The knob starts
    /// without a picture and gets it from there too.
    /// </summary>
    static QZ_Setting.Switch AddSwitch(Node row, string name)
    {
        var button = row.AddButton(name, null, 235, 2, 330, 110);
        return new(button,
            button.AddLabel("txt_setting_on", -95, 0, 140, 50, 34).Aligned(Align.Right).Tinted(Theme.Green).Node,
            button.AddLabel("txt_setting_off", -95, 0, 140, 50, 34).Aligned(Align.Right).Tinted(Theme.Pale).Node,
            button.AddImage(null, 75, 0, 170, 84, "Knob"));
    }

    static Dropdown AddLanguages(Node row, Node screen)
    {
        var button = row.AddButton("Language_Btn", Art.Ui("inset"), 230, 2, 340, OptionHeight);
        var caption = button.AddText("Caption", -28, 0, 250, 60, 40);
        button.AddIcon("arrow", 126, 0, 52).Node.LocalRotation = -90;

        // A child of the whole screen and not of the row, so that it can cover the window and the
        // full screen area.
        var list = screen.AddScreen("Language_List");
        // Covers the screen behind the sheet, so a click beside the list closes it.
        var outside = list.AddButton("Outside_Btn", null, 0, 0, Screen.Width, Screen.Height);
        var height = Languages.Length * OptionHeight + 64;
        // Half the height is taken off the centre, so the top edge stays at -20 however many
        // languages there are. Seven give a height of 7 * 96 + 64 = 736 and a centre at -388.
        var sheet = list.AddPanel(230, -20 - height / 2, 400, height);
        // Without this a click on the sheet's margin would reach the button behind it and close
        // the list.
        sheet.Get<Image>().TakesPointer = true;

        var dropdown = button.Add(new Dropdown(Languages, caption, list));
        var options = new Image[Languages.Length];
        // Relights the rows before each opening, so the lit one matches the current value. The
        // options array is still empty here, but the loop below fills it before a click can come.
        button.OnClick(() =>
        {
            foreach (var (index, option) in options.Index())
                option.Sprite = Art.Ui(index == dropdown.Value ? "row_lit" : "row");
            dropdown.Open();
        });
        outside.OnClick(dropdown.Close);
        foreach (var (index, language) in Languages.Index())
        {
            // Centres the rows on the sheet, first language on top: with seven, index 0 lies at 3
            // * 96 + 4 = 292 and index 6 at -284.
            var y = ((Languages.Length - 1) / 2f - index) * OptionHeight + 4;
            var option = sheet.AddButton($"{(QZ_Config.Lang)index}_Btn", Art.Ui("row"), 0, y, 344, OptionHeight);
            // Each pass has its own index, so every handler chooses its own row. That index is
            // also the QZ_Config.Lang value, which ties the order of Languages to the enum.
            option.OnClick(() => dropdown.Choose(index)).AddText("Name", 0, 2, 300, 60, 40).Value = language;
            options[index] = option.Get<Image>();
        }
        return dropdown;
    }
}
