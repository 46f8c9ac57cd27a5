namespace Tilo.Dev;

/// <summary>Every clip can come to play, and code sets every parameter that clips wait for.</summary>
public sealed class UnusedClipCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        var sets = survey.Library.Assets.Select(entry => entry.Asset).OfType<AnimationSet>();
        foreach (var set in sets.Where(set => survey.Covers(set.Path)).ToList())
        {
            // A set need not use all that it inherits.
            var own = GameSource.QuotedIn(survey.Library.ReadText(set.Path.Split('#')[0] + AnimationSet.Extensions[0]));
            foreach (var clip in set.UnlinkedClips.Intersect(own).Except(survey.Source.Literals))
                yield return $"{set}: neither a transition nor any code leads to \"{clip}\"";
            foreach (var parameter in set.ParameterNames.Except(survey.Source.Literals))
                yield return $"{set}: no code sets \"{parameter}\"";
        }
    }
}
