/*
 * Plays one clip whenever App.Widgets reports a click. Subscribing on enable and unsubscribing on
 * disable keeps a component that is switched off and on from sounding twice per click.
 */
using Rustvale.Engine.Audio;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World.Sound;

namespace Rustvale.Game.UI;

/// <summary>Gives every button its click.</summary>
public sealed class ButtonSounds : Component
{
    public required AudioManager AudioManager { get; init; }
    public required AudioClip ButtonClickSFX { get; init; }

    protected override void OnEnable() => App.Widgets.Clicked += OnButtonClick;

    protected override void OnDisable() => App.Widgets.Clicked -= OnButtonClick;

    private void OnButtonClick() => AudioManager.PlaySingleSFX(ButtonClickSFX, stopOldSFX: true);
}
