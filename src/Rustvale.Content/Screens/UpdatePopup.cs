/*
 * Builds the offer of a newer version as one template: a window with a description and an update
 * button, over skyline artwork. The component receives the button alone, and Add returns that
 * component as the template's result.
 */
using Material.Icons;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.UI.MainMenu;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the offer of a newer version, over the loading screen's skyline.</summary>
internal static class UpdatePopup
{
    public static readonly Template<AppUpdatePopupUI> Template = new(() =>
    {
        var update = new Button("UpdateGameButton") { Icon = MaterialIconKind.Download, Look = ButtonLook.Primary };
        var content = new Column { Spacing = 3 * GAP, Children = [new Label("UpdateGameDescription"), update] };
        // No close button is passed, so the update button is the only one made here.
        var window = Furniture.Window("UpdateGameTitle", close: null, content, width: 520);
        window.Active = true;

        return new Widget { Name = "UpdateGamePopUp", Children = [new Artwork(Skyline.Draw), window] }.GameObject
            .Add(new AppUpdatePopupUI { UpdateButton = update });
    });
}
