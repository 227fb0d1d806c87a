using SkiaSharp;

namespace Rustvale.Engine.Widgets.Painting;

/// <summary>The parts of the window that look different since they were last painted, as a few boxes in design units.</summary>
internal sealed class Damage
{
    private const int MOST_BOXES = 12;

    public List<SKRect> Boxes { get; } = new(MOST_BOXES);

    public void Add(SKRect box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;

        for (var i = Boxes.Count - 1; i >= 0; i--)
        {
            if (Boxes[i].Contains(box))
                return;
            if (!Boxes[i].IntersectsWith(box) && Boxes.Count < MOST_BOXES)
                continue;

            // The grown box may reach ones that were passed over, so the search starts again.
            box = SKRect.Union(box, Boxes[i]);
            Boxes.RemoveAt(i);
            i = Boxes.Count;
        }

        Boxes.Add(box);
    }
}
