/*
 * Creates one settings record, one sound manager and three panels on construction, and Assemble
 * then hangs them under a single object. Managers take the parts from the properties, so they work
 * on the same instances that are shown.
 */
using Rustvale.Content.Screens;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.UI;
using Rustvale.Game.UI.Settings;
using Rustvale.Game.World.Sound;

namespace Rustvale.Content.Scenes;

/// <summary>What the menu and every playable scene have alike: the settings, their screen and dialog, and the sound.</summary>
internal sealed class SettingsKit
{
    private const int OVER_THE_SCENES_SCREENS = 10;

    public SavableOptions Options { get; } = new();
    public AudioManager Audio { get; } = SceneAudio.Build();
    public OptionsPanel Screen { get; } = SettingsScreen.Build();
    public AreYouSurePanel Dialog { get; } = SharedPanels.AreYouSure();
    public SaveNotice Notice { get; } = SharedPanels.SaveNotice();

    /// <summary>
    /// Call it once for each kit, since a second call would hang the same components and widgets
    /// under another object.
    /// </summary>
    public GameObject Assemble() => new GameObject("Settings")
        .With(Options, new ButtonSounds { AudioManager = Audio, ButtonClickSFX = InterfaceSounds.ButtonClick })
        .With(
            Audio.GameObject,
            new Canvas { Order = OVER_THE_SCENES_SCREENS, Children = [Screen.Widget, Dialog.Widget, Notice.Widget] }.GameObject);
}
