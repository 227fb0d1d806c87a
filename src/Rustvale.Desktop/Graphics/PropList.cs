/*
 * Keeps one Prop for each mesh renderer, in a dictionary for lookup and in a list for drawing.
 * Follow, called once a frame before either span is read, drops stopped renderers, adds new ones
 * and refreshes those that changed. The spans look straight into the lists, so none may be held
 * across the next Follow.
 */
using System.Runtime.InteropServices;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;

namespace Rustvale.Desktop.Graphics;

/// <summary>Follows the stage's mesh renderers from frame to frame, and notes where shadows have changed.</summary>
internal sealed class PropList
{
    private readonly Dictionary<MeshRenderer, Prop> known = [];
    private readonly List<Prop> props = [];
    private readonly List<Bounds> disturbed = [];
    private int serial;

    public ReadOnlySpan<Prop> All => CollectionsMarshal.AsSpan(props);

    /// <summary>The places that something with a shadow came to or left in this frame.</summary>
    public ReadOnlySpan<Bounds> Disturbed => CollectionsMarshal.AsSpan(disturbed);

    public Prop? Find(MeshRenderer renderer) => known.GetValueOrDefault(renderer);

    public void Follow(Stage stage)
    {
        disturbed.Clear();
        var kept = 0;
        // Closes the gaps in place and keeps the order: if B of A, B, C has stopped, C moves to
        // index 1 and the tail is cut.
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            if (prop.Renderer.IsRunning)
                props[kept++] = prop;
            else if (known.Remove(prop.Renderer))
                Disturb(prop);
        }

        props.RemoveRange(kept, props.Count - kept);
        foreach (var renderer in stage.Renderers)
        {
            // The serial wraps at 4096 because Prop multiplies it as a float and keeps only the
            // fraction, which large numbers would coarsen.
            if (!known.TryGetValue(renderer, out var prop))
                props.Add(prop = known[renderer] = new Prop(renderer, serial++ % 4096));
            if (!prop.IsStale)
                continue;

            // Notes the old box before Refresh overwrites it and the new one after, so a moved
            // prop disturbs both places. A new prop casts no shadow yet and adds only the second.
            Disturb(prop);
            Disturb(prop.Refresh());
        }
    }

    private void Disturb(Prop prop)
    {
        if (prop.CastsShadow)
            disturbed.Add(prop.Bounds);
    }
}
