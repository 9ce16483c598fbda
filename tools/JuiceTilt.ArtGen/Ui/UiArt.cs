/*
 * Runs the menu and HUD generators one after another, handing them the same writer; an exception
 * in one stops those after it.
 */
using JuiceTilt.ArtGen.Ui.Badges;
using JuiceTilt.ArtGen.Ui.Bars;
using JuiceTilt.ArtGen.Ui.Brand;
using JuiceTilt.ArtGen.Ui.Buttons;
using JuiceTilt.ArtGen.Ui.Diy;
using JuiceTilt.ArtGen.Ui.Panels;

namespace JuiceTilt.ArtGen.Ui;

/// <summary>All menu and HUD pictures: buttons, panels, popups, bars, badges and the backdrops.</summary>
public sealed class UiArt : IArtSet
{
    /// <summary>
    /// Not passed to the generators: the panel and basics art spell out "ui/" in their own picture
    /// names, so changing this leaves those unchanged.
    /// </summary>
    public string Name => "ui";

    public void Generate(ArtWriter writer)
    {
        RoundButtonArt.Generate(writer);
        TextButtonArt.Generate(writer);
        PillButtonArt.Generate(writer);
        PadArt.Generate(writer);
        PanelArt.Generate(writer);
        BasicsArt.Generate(writer);
        BadgeArt.Generate(writer);
        NoWifiArt.Generate(writer);
        DiyArt.Generate(writer);
        BarArt.Generate(writer);
        BackdropArt.Generate(writer);
        TitleLogoArt.Generate(writer);
        AppIconArt.Generate(writer);
    }
}
