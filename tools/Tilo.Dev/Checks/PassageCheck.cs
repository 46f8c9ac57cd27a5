namespace Tilo.Dev;

/// <summary>
/// The starting hero can pass every block unhurt, with leeway for each jump, at his fastest and however he enters it.
/// </summary>
public sealed class PassageCheck : Check
{
    public override IEnumerable<string> FindFaults(Survey survey)
    {
        foreach (var world in survey.Worlds)
        {
            var ground = new ProvingGround(survey.Game, world.Number);
            foreach (var block in world.Blocks.Distinct())
            {
                if (ground.FindFault(block) is { } fault)
                    yield return $"{block} {fault}";
            }
        }
    }
}
