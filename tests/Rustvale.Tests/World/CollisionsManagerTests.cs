/*
 * Checks which collisions of junk are heard, how loudly and how many at once. The constructor
 * drops twelve barrels on a floor and lets them settle before any test begins, so tests start from
 * resting, silent junk. They then either let a barrel really fall or report collisions by hand
 * through Hit, and read the result from the sound sources playing at that moment.
 */
using Rustvale.Content.Sounds;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Physics;
using Rustvale.Engine.Scenes;
using Rustvale.Game.World;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.World;

public sealed class CollisionsManagerTests : IDisposable
{
    private readonly TestApp test = new();
    private readonly List<Interactable> barrels = [];

    public CollisionsManagerTests()
    {
        var junk = new GameObject("Junk");
        // The barrels stand 2 apart along X, so barrel 3 rests at X 6, which is where the first
        // test looks for its sound.
        for (var i = 0; i < 12; i++)
        {
            var barrel = junk.Add(new GameObject("Barrel").At(i * 2, 2, 0)).With(new Rigidbody(), new BoxCollider());
            barrels.Add(barrel.Add(new Interactable { CollisionAudioClips = ImpactSounds.Drum }));
        }

        var audio = SceneAudio.Build();
        test.Add(new BoxCollider { Size = new Vector3(100, 1, 100) });
        test.Root.With(junk, audio.GameObject).Add(new CollisionsManager { InteractablesParent = junk, AudioManager = audio });
        test.RunFor(1.2f);
    }

    /// <summary>
    /// Sources that have finished playing drop out, so counts hold only for the moment of the call.
    /// </summary>
    private List<AudioSource> Impacts =>
        [.. test.Root.FindAll<AudioSource>().Where(source => source is { Channel: AudioChannel.SFX, IsPlaying: true })];

    public void Dispose() => test.Dispose();

    [Fact]
    public void Junk_is_silent_as_it_settles_but_heard_where_it_lands_later()
    {
        Assert.Empty(Impacts);

        barrels[3].GameObject.Position = new Vector3(6, 3, 0);
        test.RunFor(0.9f);
        var impact = Assert.Single(Impacts);
        Assert.Contains(impact.Clip, ImpactSounds.Drum);
        Assert.Equal(1, impact.SpatialBlend);
        Near.Equal(new Vector3(6, 1, 0), impact.GameObject.Position, within: 0.2f);
    }

    [Fact]
    public void A_touch_is_silent_and_a_soft_hit_is_quieter_than_a_hard_one()
    {
        // The squared speed is 1 + 9 = 10 and stays silent; the next hit adds 0.25 and is heard,
        // so the limit is pinned closely.
        Hit(barrels[0], new Vector3(1, 3, 0));
        Assert.Empty(Impacts);

        Hit(barrels[0], new Vector3(1, 3, 0.5f));
        Hit(barrels[0], new Vector3(0, 9, 0));
        Assert.Equal(2, Impacts.Count);
        // Relies on the sources being found in the order of the hits, the soft one first.
        Assert.InRange(Impacts[0].Volume / Impacts[1].Volume, 0.2f, 0.6f);
    }

    [Fact]
    public void A_collapsing_heap_is_thinned_to_a_few_hits_at_a_time()
    {
        foreach (var barrel in barrels)
        {
            // Each barrel hits twice, 24 hits in all with no time passing. Only four are heard,
            // and their differing positions show that no barrel takes two of them.
            Hit(barrel, new Vector3(0, 5, 0));
            Hit(barrel, new Vector3(0, 5, 0));
        }

        Assert.Equal(4, Impacts.Count);
        Assert.Distinct(Impacts.Select(impact => impact.GameObject.Position));

        // A quarter of a second makes room for another hit while the first four are still playing,
        // hence five.
        test.RunFor(0.25f);
        Hit(barrels[0], new Vector3(0, 5, 0));
        Assert.Equal(5, Impacts.Count);
    }

    /// <summary>
    /// Reports the collision directly, without physics, so the speed is exactly the one given.
    /// </summary>
    private void Hit(Interactable barrel, Vector3 velocity) => barrel.OnCollision(new Collision(test.Root, default, velocity));
}
