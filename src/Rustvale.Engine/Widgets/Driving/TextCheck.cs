/*
 * Checks each label for untranslated terms, unfilled parameters, overflow, cutting by an enclosing
 * frame and overlap with other labels. One label can yield several faults, found lazily as the
 * caller enumerates.
 */
using Rustvale.Engine.Localisation;
using SkiaSharp;

namespace Rustvale.Engine.Widgets.Driving;

/// <summary>Finds the texts that a player could not read.</summary>
internal static class TextCheck
{
    private const float TOLERANCE = 1;

    public static IEnumerable<string> Faults(List<Label> labels, Localiser localiser)
    {
        foreach (var (index, label) in labels.Index())
        {
            var text = label.ShownText;
            if (localiser.MissingTerms.Any(term => term == label.Term || term == text))
                yield return $"\"{text}\" is a term without a translation.";
            if (TermTable.Parameter.IsMatch(text))
                yield return $"\"{text}\" has a parameter without a value.";
            if (label.Overflows)
                yield return $"\"{text}\" does not fit its box.";
            if (FrameThatCuts(label) is { } frame)
                yield return $"\"{text}\" reaches out of {frame.Name}.";

            // Comparing only with later labels reports each overlapping pair once.
            foreach (var other in labels.Skip(index + 1).Where(other => Seen(other).IntersectsWith(Seen(label))))
                yield return $"\"{text}\" overlaps \"{other.ShownText}\".";
        }
    }

    /// <summary>
    /// Shrinking each side lets texts touch slightly: boxes ending at 100 and starting at 98.5
    /// become 99 and 99.5, so they do not overlap.
    /// </summary>
    private static SKRect Core(Label label) => SKRect.Inflate(label.TextBox, -TOLERANCE, -TOLERANCE);

    /// <summary>
    /// Limited to the clip, so parts scrolled out of sight do not count as overlapping.
    /// </summary>
    private static SKRect Seen(Label label) => SKRect.Intersect(Core(label), label.Clip);

    private static Widget? FrameThatCuts(Label label)
    {
        var box = Core(label);
        for (var frame = label.Parent; frame is not null; frame = frame.Parent)
        {
            // What lies above or below a list's window can be scrolled into it.
            if (frame is ScrollView)
                box = box with { Top = frame.Box.Top, Bottom = frame.Box.Bottom - TOLERANCE };
            // This must follow the scroll adjustment, which leaves only the sides to test against
            // the list and makes outer frames judge the list's height instead of the text's. The
            // innermost frame that fails is returned.
            if ((frame is Panel or Button or Canvas || frame.Clips) && !frame.Box.Contains(box))
                return frame;
        }

        return null;
    }
}
