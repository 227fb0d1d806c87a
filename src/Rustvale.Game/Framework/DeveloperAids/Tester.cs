/*
 * Starting the routine on creation makes activating the object the trigger, and the groups then
 * vanish in the order listed in OnCreate. Nothing is shown again, so each frame count includes all
 * earlier removals.
 */
using Rustvale.Engine.Routines;
using Rustvale.Engine.Scenes;

namespace Rustvale.Game.Framework.DeveloperAids;

/// <summary>Hides groups of scenery one after the other, to see on the frame counter what each one costs.</summary>
public sealed class Tester : Component
{
    private const float SECONDS_APART = 3;

    public IReadOnlyList<GameObject> Trees { get; init; } = [];
    public IReadOnlyList<GameObject> Fences { get; init; } = [];
    public GameObject? Gate { get; init; }
    public GameObject? Garage { get; init; }
    public IReadOnlyList<GameObject> Cargo { get; init; } = [];
    public GameObject? Terrain { get; init; }

    protected override void OnCreate() => StartRoutine(HideInTurn([Trees, Fences, [Gate], [Garage], Cargo, [Terrain]]));

    private static IEnumerable<Wait> HideInTurn(IEnumerable<IEnumerable<GameObject?>> groups)
    {
        foreach (var group in groups)
        {
            // The wait precedes each group, so trees go after 3 seconds and terrain after 18; an
            // empty or null group still takes its turn.
            yield return Wait.Seconds(SECONDS_APART);
            foreach (var member in group)
                member?.Active = false;
        }
    }
}
