/*
 * Copies ready-made texts from a `SpawningInfo` to the board's labels, and shows or hides the
 * board through its background widget. It keeps no timer, so the times shown stand still until the
 * next `UpdateInfo`.
 */
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Economy.Spawning;

namespace Rustvale.Game.UI.Spawning;

/// <summary>The yard's spawning board: each kind's interval and the time left until the next one.</summary>
public sealed class SpawningBoardPanel : Component
{
    public required Button CloseButton { get; init; }

    /// <summary>The board itself, shown and hidden.</summary>
    public required Widget SpawningBoardBackground { get; init; }

    public required Label MetalPilesSpawnIntervalText { get; init; }
    public required Label NextMetalPileSpawnText { get; init; }
    public required Label TrashPilesSpawnIntervalText { get; init; }
    public required Label NextTrashPileSpawnText { get; init; }
    public required Label TruckSpawnIntervalText { get; init; }
    public required Label TruckSpawnText { get; init; }
    public required Label MassSpawnIntervalText { get; init; }
    public required Label NextMassSpawnText { get; init; }

    /// <summary>
    /// Read from the background's object rather than from a flag kept here, so it also follows
    /// changes made without `Open` or `Close`.
    /// </summary>
    public bool IsOpen => SpawningBoardBackground.GameObject.IsActiveInScene;

    public void Open() => SpawningBoardBackground.Active = true;

    public void Close() => SpawningBoardBackground.Active = false;

    /// <summary>
    /// Neither opens the board nor checks that it is open, so the labels can be filled before it is
    /// shown.
    /// </summary>
    public void UpdateInfo(SpawningInfo info)
    {
        MetalPilesSpawnIntervalText.Text = info.MetalPilesSpawnInterval;
        NextMetalPileSpawnText.Text = info.NextMetalPileSpawnIn;
        TrashPilesSpawnIntervalText.Text = info.TrashPilesSpawnInterval;
        NextTrashPileSpawnText.Text = info.NextTrashPileSpawnIn;
        TruckSpawnIntervalText.Text = info.TruckSpawnInterval;
        TruckSpawnText.Text = info.NextTruckSpawnIn;
        MassSpawnIntervalText.Text = info.MassSpawnInterval;
        NextMassSpawnText.Text = info.NextMassSpawnIn;
    }

    /// <summary>
    /// The close button takes the same route as a call to `Close` from code.
    /// </summary>
    protected override void OnCreate() => CloseButton.Clicked += Close;
}
