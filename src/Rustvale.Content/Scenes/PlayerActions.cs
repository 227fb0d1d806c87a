using Rustvale.Content.Items;
using Rustvale.Content.Sounds;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Game.Player.Actions;
using Rustvale.Game.Player.Equipment;
using Rustvale.Game.UI.Hud;

namespace Rustvale.Content.Scenes;

/// <summary>The managers of what the player does with things: smash, throw, collect and drink.</summary>
internal sealed class PlayerActions(Hands hands, ThrowingPanel throwingPanel)
{
    private static readonly Template<ParticleEmitter> SmashBurst = new(() =>
    {
        var dust = new ParticleEmitter(ParticleStyles.Dust) { DestroysObjectWhenDone = true };
        var splinters = new GameObject("Splinters").With(new ParticleEmitter(ParticleStyles.Splinters));
        new GameObject("Smash burst").With(dust).With(splinters);
        return dust;
    });

    /// <summary>The dust that a searched bag or heap goes up in.</summary>
    public static readonly Template<ParticleEmitter> SearchPuff = new(() =>
    {
        var dust = new ParticleEmitter(ParticleStyles.Dust) { DestroysObjectWhenDone = true };
        new GameObject("Search puff").With(dust);
        return dust;
    });

    public SmashManager Smash { get; } = new()
    {
        Hands = hands,
        SmashMetalClips = ActionSounds.Clang,
        SmashPlasticClips = ActionSounds.Crack,
        DestructionParticlePrefab = SmashBurst,
        Findables = Findables.Smashed,
    };

    // Easing in and out lingers at both ends, so that a full or a gentle throw is there to be caught.
    public ThrowingManager Throwing { get; } =
        new() { ThrowingPanel = throwingPanel, ThrowingAnimationCurve = Curve.EaseInOut };

    public CollectManager Collect { get; } = new();

    public DrinkingManager Drinking { get; } = new() { Hands = hands, DrinkingAudioClip = ActionSounds.Drinking };
}
