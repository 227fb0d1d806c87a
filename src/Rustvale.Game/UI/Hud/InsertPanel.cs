using Rustvale.Engine.Input;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;

namespace Rustvale.Game.UI.Hud;

/// <summary>
/// The prompt to put what the player brought into a machine. It decides nothing: the machine's manager shows and hides
/// it, and a click or its key hides it and reports.
/// </summary>
public abstract class InsertPanel : Component, IFrameStep
{
    public event Action? InsertClicked;

    public required Button InsertButton { get; init; }

    /// <summary>The key that presses the button while it is shown.</summary>
    public Key Key { get; init; } = Key.F;

    public bool IsShown => InsertButton.GameObject.IsActiveInScene;

    public void ShowInsertButton() => InsertButton.GameObject.Active = true;

    public void HideInsertButton() => InsertButton.GameObject.Active = false;

    public void OnFrame()
    {
        if (IsShown && App.Input.WasPressed(Key))
            OnInsertClicked();
    }

    protected override void OnStart() => InsertButton.Clicked += OnInsertClicked;

    private void OnInsertClicked()
    {
        HideInsertButton();
        InsertClicked?.Invoke();
    }
}

/// <summary>The prompt to feed the scrap press.</summary>
public sealed class ScrappressPanel : InsertPanel;

/// <summary>The prompt to put a block into the melting pot.</summary>
public sealed class MeltingPotPanel : InsertPanel;

/// <summary>The prompt to burn junk in the incinerator.</summary>
public sealed class IncineratorPanel : InsertPanel;
